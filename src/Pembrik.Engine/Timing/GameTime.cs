namespace Pembrik.Engine.Timing;

/// <summary>
/// The clocks of one running game. Times are kept in double so that long sessions do not drift;
/// the float views are what game code reads.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    // Deadlines are sums of float frame deltas; this much early counts as on time.
    internal const double DeadlineSlack = 1e-6;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _frameDelta;

    /// <summary>Scaled delta of this frame; inside a fixed step it is the fixed step, as physics code expects.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Seconds of the backend's real clock since the runtime started.</summary>
    public float RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled time at the start of the current (or last) fixed step.</summary>
    public float FixedTime => (float)FixedTimeAsDouble;

    public double FixedTimeAsDouble { get; private set; }

    public bool InFixedStep { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window aims for; 0 or less means no limit.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Most fixed steps one frame may run; the excess is dropped so a long hitch cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of 0 or more.");
            }
            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a finite number above 0.");
            }
            _fixedDeltaTime = value;
        }
    }

    internal void BeginFrame(float realDelta, double realSinceStartup)
    {
        if (!(realDelta >= 0) || float.IsInfinity(realDelta))
        {
            realDelta = 0;
        }
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        _frameDelta = realDelta * _timeScale;
        UnscaledTimeAsDouble += realDelta;
        TimeAsDouble += _frameDelta;
        RealtimeSinceStartup = (float)realSinceStartup;
    }

    internal void BeginFixedStep() => InFixedStep = true;

    internal void EndFixedStep()
    {
        InFixedStep = false;
        FixedTimeAsDouble += _fixedDeltaTime;
    }
}
