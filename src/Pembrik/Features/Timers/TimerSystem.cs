using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Timers;

/// <summary>
/// Fires every timer whose clock has passed its due time, then destroys it. Runs on the physics step, so no
/// timer fires while the game is paused, whatever its clock.
/// </summary>
public sealed class TimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _timers;
    private readonly List<GameEntity> _buffer = [];
    private FrameTimer _frameTimer = null!;

    public TimerSystem(Contexts contexts)
    {
        _timers = contexts.game.GetGroup(GameMatcher.Timer);
    }

    [Inject]
    public void Init(FrameTimer frameTimer) => this._frameTimer = frameTimer;

    public void Execute()
    {
        // A copy: callbacks may create or cancel timers, and those they create wait for the next step.
        foreach (var entity in _timers.GetEntities(_buffer))
        {
            if (!entity.IsEnabled || !entity.hasTimer)
            {
                continue;
            }
            var timer = entity.timer;
            if (ClockOf(timer.timeMode) is not { } clock || clock <= timer.dueTime)
            {
                continue;
            }
            try
            {
                timer.callback();
            }
            finally
            {
                // A callback that throws must not fire again on every later step.
                if (entity.IsEnabled)
                {
                    entity.Destroy();
                }
            }
        }
    }

    private float? ClockOf(TimeMode mode) => mode switch
    {
        TimeMode.Scaled => _frameTimer.ScaledTime,
        TimeMode.Unscaled => _frameTimer.UnscaledTime,
        TimeMode.Simulation => _frameTimer.SimulationTime,
        _ => null,
    };
}
