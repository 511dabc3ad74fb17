namespace Pembrik.Engine.Rendering;

/// <summary>The fixed draw order of a frame: the world through the camera, then canvases.</summary>
public static class DrawLayers
{
    public const int World = 0;
    public const int WorldCanvas = 1;
    public const int ScreenCanvas = 2;
}
