/*
 * Colours the Image on its own scene object by comparing the current turn with its configured
 * side. Init finds the image, dims it and subscribes; from then on OnAnyTurn repaints it through
 * Apply.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Turns.Views;

/// <summary>An image lit while it is its side's turn and dimmed otherwise.</summary>
public sealed class MaterialTurnLabel : Behaviour, IAnyTurnListener
{
    public TurnType type;
    public Color inactive = Color.FromHex("#3A3F5C");
    public Color active = Color.FromHex("#FFD166");

    private Image? _image;

    [Inject]
    public void Init(Contexts contexts)
    {
        _image = SceneObject.GetComponent<Image>();
        Apply(false);
        contexts.meta.CreateEntity().AddAnyTurnListener(this);
        // Applies a turn that was set before Init, so the label does not stay dimmed until the
        // next change.
        if (contexts.meta.hasTurn)
            OnAnyTurn(contexts.meta.turnEntity!, contexts.meta.turn.value);
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value) => Apply(value == type);

    private void Apply(bool isActive)
    {
        // Without an Image on the object, turn changes have no effect.
        if (_image is not null)
            _image.Color = isActive ? active : inactive;
    }
}
