namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The main thread's work per frame over a stretch: how many frames, how many were drawn, the mean, the 99th
/// percentile, how many took longer than a frame at 60 a second, and the longest.
/// </summary>
internal sealed class FrameWork
{
    /// <summary>A frame at 60 a second, in seconds.</summary>
    public const double Budget = 1.0 / 60;

    // Room for a stretch of a few seconds at the frame rate; a longer one keeps its first frames for the percentile.
    private readonly double[] _seconds = new double[1024];

    // Every frame of the run so far in tenths of a millisecond, the last bucket holding all from 100 ms up.
    private readonly int[] _runTenths = new int[1001];
    private int _runFrames;

    public int Frames { get; private set; }

    public int Drawn { get; private set; }

    public int OverBudget { get; private set; }

    public double TotalSeconds { get; private set; }

    public double LongestSeconds { get; private set; }

    public void Add(double seconds, bool drawn)
    {
        if (Frames < _seconds.Length)
            _seconds[Frames] = seconds;
        Frames++;
        _runTenths[(int)Math.Min(_runTenths.Length - 1, seconds * 10_000)]++;
        _runFrames++;
        if (drawn) Drawn++;
        if (seconds > Budget) OverBudget++;
        TotalSeconds += seconds;
        LongestSeconds = Math.Max(LongestSeconds, seconds);
    }

    /// <summary>The frame that 99 in 100 of the stretch's frames were no longer than (nearest rank).</summary>
    public double Percentile99Seconds()
    {
        var kept = Math.Min(Frames, _seconds.Length);
        if (kept == 0)
            return 0;
        var frames = _seconds.AsSpan(0, kept);
        frames.Sort();
        return frames[(int)Math.Ceiling(0.99 * kept) - 1];
    }

    /// <summary>The same over every frame of the run so far, to a tenth of a millisecond (rounded up).</summary>
    public double RunPercentile99Seconds()
    {
        var rank = (int)Math.Ceiling(0.99 * _runFrames);
        var seen = 0;
        for (var tenths = 0; tenths < _runTenths.Length; tenths++)
        {
            seen += _runTenths[tenths];
            if (seen >= rank && rank > 0)
                return (tenths + 1) / 10_000.0;
        }
        return 0;
    }

    /// <summary>The stretch so far as one line, and a new stretch begun.</summary>
    public string TakeSummary()
    {
        var line = FormattableString.Invariant(
            $"{Frames} frames, {Drawn} drawn, main-thread work {TotalSeconds * 1000 / Math.Max(1, Frames):F2} ms a frame, p99 {Percentile99Seconds() * 1000:F1} ms, {OverBudget} over 16.7 ms, longest {LongestSeconds * 1000:F1} ms; p99 of the run {RunPercentile99Seconds() * 1000:F1} ms over {_runFrames} frames");
        Frames = Drawn = OverBudget = 0;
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
