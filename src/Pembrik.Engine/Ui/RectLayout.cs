using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// The rectangle a rect transform occupies inside its parent. Anchors, pivot and positions use the
/// screen's orientation: (0, 0) is the top-left of the parent, Y grows downwards.
/// </summary>
public static class RectLayout
{
    /// <param name="anchorMin">Where the rect's top-left edges are pinned, as parts of the parent.</param>
    /// <param name="anchorMax">Where its bottom-right edges are pinned; equal anchors pin a point.</param>
    /// <param name="pivot">The point of the rect, as parts of its size, that sits at the anchored position.</param>
    /// <param name="anchoredPosition">Offset of the pivot from the anchor point (or the anchored area's pivot point).</param>
    /// <param name="sizeDelta">Size added to the anchored area: the full size when both anchors are equal.</param>
    public static Rect Resolve(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var areaMin = parent.Position + parent.Size * anchorMin;
        var areaMax = parent.Position + parent.Size * anchorMax;
        var size = areaMax - areaMin + sizeDelta;
        var pivotInArea = areaMin + (areaMax - areaMin) * pivot;
        var topLeft = pivotInArea + anchoredPosition - size * pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The largest rectangle of the given aspect centred in the box, for images that keep their shape.</summary>
    public static Rect FitAspect(Rect box, Vector2 contentSize)
    {
        if (contentSize.X <= 0 || contentSize.Y <= 0 || box.Width <= 0 || box.Height <= 0) return box;
        var scale = MathF.Min(box.Width / contentSize.X, box.Height / contentSize.Y);
        var size = contentSize * scale;
        return new Rect(box.X + (box.Width - size.X) / 2f, box.Y + (box.Height - size.Y) / 2f, size.X, size.Y);
    }
}
