/*
 * Holds a frame count and a time that move only when set.
 */
using Pembrik.Common.Timing;

namespace Pembrik.Tests.Common.Support;

public sealed class FixedFrameClock(int frameCount = 0, float time = 0f) : IFrameClock
{
    public int FrameCount { get; set; } = frameCount;

    public float Time { get; set; } = time;
}
