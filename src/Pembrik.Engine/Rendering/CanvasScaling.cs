using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Maps a canvas laid out in reference units onto a target area: uniform scale by a blend of width and
/// height fit (0 = match width, 1 = match height), centred. A canvas of the design size on the design
/// target is the identity.
/// The canvas keeps its target's aspect, so it grows in one direction rather than being cropped.
/// </summary>
public readonly record struct CanvasScaling(float Scale, Vector2 CanvasSize)
{
    public static CanvasScaling Compute(Vector2 referenceSize, Vector2 targetSize, float matchWidthOrHeight = 0.5f)
    {
        if (referenceSize.X <= 0 || referenceSize.Y <= 0 || targetSize.X <= 0 || targetSize.Y <= 0)
        {
            return new CanvasScaling(1, referenceSize);
        }

        // Blend in log space so matching halfway between a 2x and 0.5x fit gives 1x, not 1.25x.
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(targetSize.X / referenceSize.X);
        var logHeight = MathF.Log2(targetSize.Y / referenceSize.Y);
        var scale = MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
        var canvasSize = targetSize / scale;
        return new CanvasScaling(scale, canvasSize);
    }

    public Vector2 ToTarget(Vector2 canvas) => canvas * Scale;

    public Vector2 ToCanvas(Vector2 target) => target / Scale;
}
