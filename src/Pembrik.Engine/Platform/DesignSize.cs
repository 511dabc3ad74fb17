namespace Pembrik.Engine.Platform;

/// <summary>The portrait design resolution every canvas is laid out in.</summary>
public static class DesignSize
{
    public const int Width = 540;
    public const int Height = 960;
}
