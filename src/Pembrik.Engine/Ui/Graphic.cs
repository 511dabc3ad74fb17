using Pembrik.Engine.Animation;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>What drawing a UI element needs besides its rect.</summary>
public sealed class UiDrawContext(DrawList list, DrawResources resources)
{
    public DrawList List => list;
    public DrawResources Resources => resources;
}

/// <summary>A visible UI element: something drawn in its rect that the pointer can hit.</summary>
public abstract class Graphic : Behaviour, ITintTarget
{
    /// <summary>The tint an animator applies (a fade, a flash), on top of colour and state tint.</summary>
    public Color AnimatedTint { get; private set; } = Color.White;

    public void SetAnimatedTint(System.Numerics.Vector4 tint) => AnimatedTint = Color.FromUnit(tint);

    public Color Color { get; set; } = Color.White;

    /// <summary>This graphic's own material, or null to draw with <see cref="Ui.Material.Default"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>The material the graphic actually draws with.</summary>
    public Material MaterialForRendering => Material ?? Ui.Material.Default;

    /// <summary>Whether the pointer can land on this graphic; a false one lets the pointer through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by the control this graphic shows (pressed, disabled), on top of <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>The colour to draw with: colour, state tint and the canvas groups' alpha.</summary>
    protected Color DrawColor(float groupAlpha) => Color.Multiply(StateTint).Multiply(AnimatedTint).WithAlpha(groupAlpha);

    /// <param name="screenRect">The element's rect on the screen, in design units.</param>
    /// <param name="scale">Screen units per canvas unit, for sizes written in canvas units.</param>
    public abstract void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale);
}
