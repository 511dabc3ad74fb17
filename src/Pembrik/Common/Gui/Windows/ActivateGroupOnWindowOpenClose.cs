using System.Collections;
using Pembrik.Common.Util;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Windows;

/// <summary>
/// Shows its own canvas group a while after its window opens and hides it a while after it closes,
/// in real time. A newer open or close cancels the step still waiting, so a window opened and
/// closed quickly never ends with its group shown.
/// </summary>
public sealed class ActivateGroupOnWindowOpenClose : WindowBehaviour
{
    private CanvasGroup? _group;
    private Engine.Timing.Coroutine? _pending;

    public float delayOpen { get; set; }

    public float delayClose { get; set; }

    /// <summary>Whether a delayed show or hide is still waiting.</summary>
    public bool IsPending => _pending is { IsRunning: true };

    protected override void Awake() => _group = GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"{nameof(ActivateGroupOnWindowOpenClose)} on '{Name}' needs a canvas group.");

    protected override void OnDisable()
    {
        base.OnDisable();
        Cancel();
    }

    protected override void OnWindowOpened(Window window) => Schedule(delayOpen, true);

    protected override void OnWindowClosed(Window window) => Schedule(delayClose, false);

    private void Schedule(float delay, bool show)
    {
        Cancel();
        _pending = StartCoroutine(SetLater(delay, show));
    }

    private IEnumerator SetLater(float delay, bool show)
    {
        if (delay > 0f)
        {
            yield return new WaitForSecondsRealtime(delay);
        }
        _pending = null;
        _group!.SetActive(show);
    }

    private void Cancel()
    {
        StopCoroutine(_pending);
        _pending = null;
    }
}
