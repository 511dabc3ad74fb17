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
    public Color AnimatedTint { get => _animatedTint; private set => Set(ref _animatedTint, value); }

    public void SetAnimatedTint(System.Numerics.Vector4 tint) => AnimatedTint = Color.FromUnit(tint);

    public Color Color { get => _color; set => Set(ref _color, value); }

    /// <summary>This graphic's own material, or null to draw with <see cref="Ui.Material.Default"/>.</summary>
    public Material? Material { get => _material; set => Set(ref _material, value); }

    /// <summary>The material the graphic actually draws with.</summary>
    public Material MaterialForRendering => Material ?? Ui.Material.Default;

    /// <summary>Whether the pointer can land on this graphic; a false one lets the pointer through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by the control this graphic shows (pressed, disabled), on top of <see cref="Color"/>.</summary>
    public Color StateTint { get => _stateTint; set => Set(ref _stateTint, value); }

    private Color _animatedTint = Color.White;
    private Color _color = Color.White;
    private Color _stateTint = Color.White;
    private Material? _material;
    private int _colorVersion = -1;
    private float _colorAlpha;
    private Color _drawColor;

    /// <summary>Moves on whenever something the graphic is drawn from changes, so a frame can keep what it worked out before.</summary>
    internal int Version { get; private set; }

    /// <summary>How many times the graphic worked out again what it draws (colour, layout, fill shape).</summary>
    internal int Refreshes { get; private set; }

    /// <summary>Sets a drawing input, marking the graphic changed only when the value is new.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    protected void CountRefresh() => Refreshes++;

    /// <summary>Whether something was worked out from an older version; if so it is counted as done again now.</summary>
    protected bool Stale(ref int seenVersion)
    {
        if (seenVersion == Version) return false;
        seenVersion = Version;
        Refreshes++;
        return true;
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>The colour to draw with: colour, state tint and the canvas groups' alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        if (_colorVersion != Version || _colorAlpha != groupAlpha)
        {
            _colorVersion = Version;
            _colorAlpha = groupAlpha;
            Refreshes++;
            _drawColor = Color.Multiply(StateTint).Multiply(AnimatedTint).WithAlpha(groupAlpha);
        }

        return _drawColor;
    }

    /// <param name="screenRect">The element's rect on the screen, in design units.</param>
    /// <param name="scale">Screen units per canvas unit, for sizes written in canvas units.</param>
    public abstract void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale);
}
