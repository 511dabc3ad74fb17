namespace Pembrik.Engine.Rendering;

/// <summary>
/// The fixed draw order of a frame: the world through the camera (sprites and world-space canvases,
/// by sorting order), then screen canvases by their sort order, then UI graphics whose material
/// passes every depth test, then development-run debug lines over all of it.
/// </summary>
public static class DrawLayers
{
    public const int World = 0;
    public const int Canvas = 1;
    public const int OnTop = 2;
    public const int Debug = 3;
}
