using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>
/// Keeps a button beside its partner on a row while the partner shows, and in the row's middle while it is hidden,
/// so a lone button is never left standing at one side of the card.
/// </summary>
public sealed class CentreWhenAlone : Behaviour
{
    public CanvasGroup? partner;
    public Vector2 beside;
    public Vector2 alone;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || partner is null)
            return;
        var wanted = partner.Alpha > 0f ? beside : alone;
        if (rect.AnchoredPosition != wanted)
            rect.AnchoredPosition = wanted;
    }
}
