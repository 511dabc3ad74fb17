namespace Pembrik.Engine.Platform;

/// <summary>The portrait design resolution every canvas is laid out in.</summary>
public static class DesignSize
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// The smallest window the game allows: five sixths of the design, where the smallest text (18 units) is still
    /// 15 pixels high.
    /// </summary>
    public const int MinimumWindowWidth = 450;

    public const int MinimumWindowHeight = 800;

    /// <summary>
    /// The size a window of the given size must be put back to, or null when it is large enough. A window manager
    /// keeps to the minimum size it is told, but a bare X server lets a window shrink below it.
    /// </summary>
    public static (int Width, int Height)? HeldToMinimum(int width, int height) =>
        width >= MinimumWindowWidth && height >= MinimumWindowHeight
            ? null
            : (Math.Max(width, MinimumWindowWidth), Math.Max(height, MinimumWindowHeight));
}
