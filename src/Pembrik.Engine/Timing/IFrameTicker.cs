namespace Pembrik.Engine.Timing;

/// <summary>Something the main loop advances once per rendered frame, after late update.</summary>
public interface IFrameTicker
{
    /// <param name="scaledDelta">Frame delta on the game clock (0 while the time scale is 0).</param>
    /// <param name="unscaledDelta">Frame delta on the real clock, unaffected by the time scale.</param>
    void Tick(float scaledDelta, float unscaledDelta);
}
