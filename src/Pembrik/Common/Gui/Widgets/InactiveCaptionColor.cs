using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>
/// A button that cannot act is drawn dimmed, and its dark caption would sink into the dimmed colour: while the
/// button cannot be pressed the caption takes the light text colour, and the dark one again once it can. A caption
/// another view has recoloured is left alone.
/// </summary>
public sealed class InactiveCaptionColor : Behaviour
{
    public Button? button;
    public Label? caption;
    public Color activeColor;
    public Color inactiveColor;

    private bool _lightened;

    protected override void LateUpdate()
    {
        if (button == null || caption == null)
            return;
        var canAct = button.IsInteractable();
        if (!canAct && !_lightened && caption.Color == activeColor)
        {
            caption.Color = inactiveColor;
            _lightened = true;
        }
        else if (canAct && _lightened)
        {
            if (caption.Color == inactiveColor)
                caption.Color = activeColor;
            _lightened = false;
        }
    }
}
