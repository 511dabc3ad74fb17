using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// A panel that hides what is under it from the back key as well as from the pointer: while it is shown it takes
/// the press over every handler it covers and does nothing with it, so only its own buttons (drawn over it) can
/// answer. A panel with no button of its own for the key (the revive offer) so ignores it, as the result cards do.
/// </summary>
public sealed class BackKeyCover : HardwareButton
{
    public override bool IsEligible => base.IsEligible && CanvasGroup.StateAt(SceneObject) is { Alpha: > 0f, BlocksRaycasts: true };

    protected override void Clicked()
    {
    }
}
