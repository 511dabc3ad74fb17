using System.Numerics;

namespace Pembrik.Engine.Platform;

/// <summary>
/// How the portrait design area sits in a window of any shape: scaled uniformly to fit and centred,
/// with bars on the sides or top and bottom.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window reports a zero size; keep the mapping finite.
            return new Letterbox(1f, Vector2.Zero);
        }
        var scale = MathF.Min(windowWidth / (float)DesignSize.Width, windowHeight / (float)DesignSize.Height);
        var offset = new Vector2(
            (windowWidth - DesignSize.Width * scale) / 2f,
            (windowHeight - DesignSize.Height * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 designPoint) => designPoint * Scale + Offset;
}
