namespace Pembrik.Desktop.Raylib;

/// <summary>The main thread's work per frame over a stretch: how many frames, how many were drawn, the mean and the longest.</summary>
internal sealed class FrameWork
{
    public int Frames { get; private set; }

    public int Drawn { get; private set; }

    public double TotalSeconds { get; private set; }

    public double LongestSeconds { get; private set; }

    public void Add(double seconds, bool drawn)
    {
        Frames++;
        if (drawn) Drawn++;
        TotalSeconds += seconds;
        LongestSeconds = Math.Max(LongestSeconds, seconds);
    }

    /// <summary>The stretch so far as one line, and a new stretch begun.</summary>
    public string TakeSummary()
    {
        var line = FormattableString.Invariant(
            $"{Frames} frames, {Drawn} drawn, main-thread work {TotalSeconds * 1000 / Math.Max(1, Frames):F2} ms a frame, longest {LongestSeconds * 1000:F1} ms");
        Frames = Drawn = 0;
        TotalSeconds = LongestSeconds = 0;
        return line;
    }
}

/// <summary>In a development run, logs the frames' work every few seconds.</summary>
internal sealed class FrameWorkLog(FrameWork work) : Engine.Timing.IFrameTicker
{
    private const float EverySeconds = 5f;
    private float _since;

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        _since += unscaledDelta;
        if (_since < EverySeconds)
            return;
        _since = 0;
        Engine.Diagnostics.DebugLog.Log($"Frames: {work.TakeSummary()}");
    }
}
