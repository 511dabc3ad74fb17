namespace Pembrik.Engine.Rendering;

/// <summary>
/// The fixed draw order of a frame: the world through the camera (sprites and world-space canvases,
/// by sorting order), then screen canvases by their sort order.
/// </summary>
public static class DrawLayers
{
    public const int World = 0;
    public const int Canvas = 1;
}
