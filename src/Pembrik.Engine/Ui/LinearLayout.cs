using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Padding inside a layout group, in design units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float amount) => new(amount, amount, amount, amount);
}

/// <summary>
/// Places children one after another along an axis, with spacing and padding. Children keep their
/// own size unless told to stretch across the other axis; the whole row is aligned within the box.
/// </summary>
public static class LinearLayout
{
    /// <summary>Writes each child's rectangle (parallel to <paramref name="sizes"/>) and returns the content size.</summary>
    public static Vector2 Arrange(
        Rect box, LayoutAxis axis, ReadOnlySpan<Vector2> sizes, float spacing, Padding padding,
        bool stretchCross, float alignAlong, float alignCross, Span<Rect> result)
    {
        var inner = Rect.FromEdges(box.X + padding.Left, box.Y + padding.Top, box.Right - padding.Right, box.Bottom - padding.Bottom);
        var horizontal = axis == LayoutAxis.Horizontal;
        var total = 0f;
        var crossMax = 0f;
        foreach (var size in sizes)
        {
            total += horizontal ? size.X : size.Y;
            crossMax = MathF.Max(crossMax, horizontal ? size.Y : size.X);
        }

        total += spacing * Math.Max(0, sizes.Length - 1);
        var along = horizontal ? inner.Width : inner.Height;
        var cross = horizontal ? inner.Height : inner.Width;
        var cursor = (horizontal ? inner.X : inner.Y) + (along - total) * Math.Clamp(alignAlong, 0f, 1f);
        for (var i = 0; i < sizes.Length; i++)
        {
            var size = sizes[i];
            var length = horizontal ? size.X : size.Y;
            var thickness = stretchCross ? cross : horizontal ? size.Y : size.X;
            var crossStart = (horizontal ? inner.Y : inner.X) + (cross - thickness) * Math.Clamp(alignCross, 0f, 1f);
            result[i] = horizontal
                ? new Rect(cursor, crossStart, length, thickness)
                : new Rect(crossStart, cursor, thickness, length);
            cursor += length + spacing;
        }

        var content = horizontal
            ? new Vector2(total, stretchCross ? cross : crossMax)
            : new Vector2(stretchCross ? cross : crossMax, total);
        return content + new Vector2(padding.Left + padding.Right, padding.Top + padding.Bottom);
    }
}
