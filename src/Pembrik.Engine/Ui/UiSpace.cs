using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>A scale and offset taking one UI frame to another (element scales, canvas to screen).</summary>
public readonly record struct UiSpace(Vector2 Scale, Vector2 Offset)
{
    public static UiSpace Identity => new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Rect Apply(Rect rect)
    {
        var a = Apply(rect.Position);
        var size = rect.Size * Scale;
        // A negative scale (a mirrored element) still yields a rect with positive size.
        return Rect.FromEdges(MathF.Min(a.X, a.X + size.X), MathF.Min(a.Y, a.Y + size.Y), MathF.Max(a.X, a.X + size.X), MathF.Max(a.Y, a.Y + size.Y));
    }

    public Vector2 Invert(Vector2 point) => (point - Offset) / Scale;

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public UiSpace Then(UiSpace inner) => new(inner.Scale * Scale, inner.Offset * Scale + Offset);

    /// <summary>How much a length grows, for font sizes and corner radii.</summary>
    public float Uniform => MathF.Min(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
}
