using Pembrik.Engine.Timing;

namespace Pembrik.Common.Timing;

/// <summary>The runtime's clock as the logger and the scheduler read it.</summary>
public sealed class GameTimeFrameClock(GameTime time) : IFrameClock
{
    public int FrameCount => time.FrameCount;

    public float Time => time.Time;
}
