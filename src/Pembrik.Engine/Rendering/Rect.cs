/*
 * Holds a rectangle as its top-left corner and size, deriving the other edges on demand;
 * operations return a new value and leave the original as it was.
 */
using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>An axis-aligned rectangle; Y grows downwards, as on the screen.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static Rect FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>
    /// The right and bottom edges are outside, so a point on the border shared by two adjoining
    /// rectangles belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        // Rectangles that merely touch count as not meeting.
        return right <= left || bottom <= top ? new Rect(left, top, 0, 0) : FromEdges(left, top, right, bottom);
    }

    /// <summary>
    /// Sizes stop at zero: width 10 inset by 6 gives width 0, with X still moved by 6.
    /// </summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, MathF.Max(0, Width - 2 * amount), MathF.Max(0, Height - 2 * amount));

    public Rect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);
}
