using System.Collections;
using Pembrik.Common.Util;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Windows;

/// <summary>
/// Shows its own canvas group a while after its window opens and hides it a while after it closes,
/// in real time. Each step applies its state when its own delay runs out, whatever came after it.
/// </summary>
public sealed class ActivateGroupOnWindowOpenClose : WindowBehaviour
{
    private CanvasGroup? _group;

    public float delayOpen { get; set; }

    public float delayClose { get; set; }

    protected override void Awake() => _group = GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"{nameof(ActivateGroupOnWindowOpenClose)} on '{Name}' needs a canvas group.");

    protected override void OnWindowOpened(Window window) => StartCoroutine(SetLater(delayOpen, true));

    protected override void OnWindowClosed(Window window) => StartCoroutine(SetLater(delayClose, false));

    private IEnumerator SetLater(float delay, bool show)
    {
        if (delay > 0f)
        {
            yield return new WaitForSecondsRealtime(delay);
        }
        _group!.SetActive(show);
    }
}
