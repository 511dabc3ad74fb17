using Pembrik.Engine.Timing;

namespace Pembrik.Common.Framework;

/// <summary>
/// The engine's clocks as read at the start of the current frame or physics step, so every system of one pass
/// sees the same times.
/// </summary>
public sealed class FrameTimer
{
    private readonly GameTime _time;

    public FrameTimer(GameTime time)
    {
        this._time = time;
        time.TargetFrameRate = 60;
        FixedStep = time.FixedDeltaTime;
    }

    /// <summary>Length of the current frame or physics step, scaled.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Scaled time since start; stops while the time scale is 0.</summary>
    public float ScaledTime { get; private set; }

    /// <summary>Real seconds since the application started; unaffected by the time scale.</summary>
    public float SimulationTime { get; private set; }

    /// <summary>Time since start ignoring the time scale.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>True while the time scale is 0: frames still come, physics steps do not.</summary>
    public bool IsTimeStopped => _time.TimeScale == 0f;

    /// <summary>The physics step length, read when the timer was made.</summary>
    public float FixedStep { get; }

    public void Update()
    {
        DeltaTime = _time.DeltaTime;
        SimulationTime = _time.RealtimeSinceStartup;
        UnscaledTime = _time.UnscaledTime;
        // Inside a physics step the game clock is the step's own time, as physics code expects.
        ScaledTime = _time.InFixedStep ? _time.FixedTime : _time.Time;
    }
}
