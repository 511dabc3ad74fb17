using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Fits a fixed design area into a window of any size: one uniform scale and bars on two sides.
/// The same transform maps the drawn frame out and the mouse back in, so clicks land where they look.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 DesignSize)
{
    public static Letterbox Fit(Vector2 designSize, Vector2 windowSize)
    {
        if (designSize.X <= 0 || designSize.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(designSize), "design size must be positive");
        }

        // A minimised window has no area; keep a usable transform instead of dividing by zero later.
        if (windowSize.X <= 0 || windowSize.Y <= 0)
        {
            return new Letterbox(1, Vector2.Zero, designSize);
        }

        var scale = MathF.Min(windowSize.X / designSize.X, windowSize.Y / designSize.Y);
        var offset = (windowSize - designSize * scale) / 2f;
        return new Letterbox(scale, offset, designSize);
    }

    /// <summary>The design area's place in the window, in window pixels.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    public Vector2 ToWindow(Vector2 design) => Offset + design * Scale;

    public Vector2 ToDesign(Vector2 window) => (window - Offset) / Scale;

    public bool IsInside(Vector2 window) => Viewport.Contains(window);
}
