using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Maps the world (Y up, units) to the screen (design units, Y down) for a camera looking straight at
/// the world: the view's height is twice the orthographic size, centred on the camera.
/// </summary>
public readonly record struct OrthographicProjection(Vector2 CameraPosition, float OrthographicSize, Vector2 ScreenSize)
{
    /// <summary>Screen units per world unit.</summary>
    public float Scale => OrthographicSize > 0 ? ScreenSize.Y / (2f * OrthographicSize) : 1f;

    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = (world - CameraPosition) * Scale;
        return new Vector2(ScreenSize.X / 2f + d.X, ScreenSize.Y / 2f - d.Y);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var d = new Vector2(screen.X - ScreenSize.X / 2f, ScreenSize.Y / 2f - screen.Y) / Scale;
        return CameraPosition + d;
    }

    /// <summary>The screen rectangle of a world-space box centred on a point.</summary>
    public Rect WorldBoxToScreen(Vector2 center, Vector2 worldSize)
    {
        var c = WorldToScreen(center);
        var size = worldSize * Scale;
        return new Rect(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
    }
}
