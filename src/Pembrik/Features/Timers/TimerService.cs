using Pembrik.Common.Framework;

namespace Pembrik.Features.Timers;

/// <summary>Starts timers: game entities with a due time on one of the frame timer's clocks and a callback.</summary>
public sealed class TimerService
{
    private readonly Contexts contexts;
    private readonly FrameTimer frameTimer;

    public TimerService(Contexts contexts, FrameTimer frameTimer)
    {
        this.contexts = contexts;
        this.frameTimer = frameTimer;
    }

    public float Time => frameTimer.ScaledTime;

    public float UnscaledTime => frameTimer.UnscaledTime;

    public float SimulationTime => frameTimer.SimulationTime;

    /// <summary>Destroying the returned entity before it is due cancels the timer.</summary>
    public GameEntity SetTimer(float delay, TimeMode timeMode, Action callback)
    {
        var clock = timeMode switch
        {
            TimeMode.Scaled => frameTimer.ScaledTime,
            TimeMode.Unscaled => frameTimer.UnscaledTime,
            _ => frameTimer.SimulationTime,
        };
        var entity = contexts.game.CreateEntity();
        entity.AddTimer(clock + delay, timeMode, callback);
        return entity;
    }

    public GameEntity SetTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Scaled, callback);

    public GameEntity SetUnscaledTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Unscaled, callback);

    public GameEntity SetSimulationTimer(float delay, Action callback) => SetTimer(delay, TimeMode.Simulation, callback);
}
