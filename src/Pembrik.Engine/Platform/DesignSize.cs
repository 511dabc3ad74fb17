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
}
