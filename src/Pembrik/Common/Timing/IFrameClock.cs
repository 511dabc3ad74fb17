namespace Pembrik.Common.Timing;

/// <summary>The frame number and game time a log line is stamped with; the runtime supplies them.</summary>
public interface IFrameClock
{
    /// <summary>Frames since the application started.</summary>
    int FrameCount { get; }

    /// <summary>Scaled game time in seconds at the start of the current frame.</summary>
    float Time { get; }
}
