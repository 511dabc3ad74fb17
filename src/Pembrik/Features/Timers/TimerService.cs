using Pembrik.Common.Framework;

namespace Pembrik.Features.Timers;

/// <summary>Starts timers: game entities with a due time on one of the frame timer's clocks and a callback.</summary>
public sealed class TimerService
{
    private readonly Contexts _contexts;
    private readonly FrameTimer _frameTimer;

    public TimerService(Contexts contexts, FrameTimer frameTimer)
    {
        this._contexts = contexts;
        this._frameTimer = frameTimer;
    }

    public float Time => _frameTimer.ScaledTime;

    public float UnscaledTime => _frameTimer.UnscaledTime;

    public float SimulationTime => _frameTimer.SimulationTime;

    /// <summary>Destroying the returned entity before it is due cancels the timer.</summary>
    public GameEntity SetTimer(float delay, TimeMode timeMode, Action callback)
    {
        var clock = timeMode switch
        {
            TimeMode.Scaled => _frameTimer.ScaledTime,
            TimeMode.Unscaled => _frameTimer.UnscaledTime,
            _ => _frameTimer.SimulationTime,
        };
        var entity = _contexts.game.CreateEntity();
        entity.AddTimer(clock + delay, timeMode, callback);
        return entity;
    }

    public GameEntity SetTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Scaled, callback);

    public GameEntity SetUnscaledTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Unscaled, callback);

    public GameEntity SetSimulationTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Simulation, callback);
}
