using System.Collections;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.UpgradeTree;

/// <summary>
/// A popup shown through its canvas group whose close button wakes up only after a moment, so a tap meant for
/// the screen below does not dismiss it unread.
/// </summary>
public abstract class PopupWidget : Behaviour
{
    public float delayActivationTime = 2f;
    public Button? closeButton;
    public CanvasGroup? canvasGroup;

    private Coroutine? _activation;

    public bool IsShown => canvasGroup?.Interactable ?? false;

    [Inject]
    public void InitPopup()
    {
        closeButton?.OnClick.AddListener(Close);
        canvasGroup?.SetActive(false);
    }

    protected override void OnDestroy() => closeButton?.OnClick.RemoveListener(Close);

    public void Close()
    {
        StopCoroutine(_activation);
        _activation = null;
        canvasGroup?.SetActive(false);
    }

    /// <summary>Shows the filled popup with its close button asleep for <see cref="delayActivationTime"/>.</summary>
    protected void Show()
    {
        canvasGroup?.SetActive(true);
        if (closeButton == null)
            return;
        closeButton.Interactable = false;
        StopCoroutine(_activation);
        _activation = StartCoroutine(ActivateClose(closeButton));
    }

    private IEnumerator ActivateClose(Button close)
    {
        yield return new WaitForSeconds(delayActivationTime);
        close.Interactable = true;
    }
}
