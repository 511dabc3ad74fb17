using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Timers;

namespace Pembrik.Features.Haptics;

/// <summary>A spin is felt at once, then as a tick every step while the board turns.</summary>
public sealed class HapticFeedbackOnSpinSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IHapticFeedbackService _haptics = null!;
    private HapticFeedbackConfig _config = null!;
    private PlayerConfig _playerConfig = null!;
    private TimerService _timers = null!;
    private Action _tick = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics, HapticFeedbackConfig config, PlayerConfig playerConfig, TimerService timers)
    {
        _haptics = haptics;
        _config = config;
        _playerConfig = playerConfig;
        _timers = timers;
        _tick = () => _haptics.Haptic(HapticFeedbcakType.MediumImpact);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpinRequest);

    protected override bool Filter(GameEntity entity) => entity.isSpinRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        _haptics.Haptic(HapticFeedbcakType.Selection);
        var ticks = TickCount(_playerConfig.spinningTime, _config.delayBeforeSpinHaptics, _config.delayBetweenSpinHaptics);
        for (var i = 0; i < ticks; i++)
            _timers.SetTimer(TickDelay(i, _config), _tick);
    }

    /// <summary>How many ticks a spin of that length gets: one more than the whole steps that fit after the first, halves to even.</summary>
    public static int TickCount(float spinningTime, float delayBefore, float delayBetween)
    {
        var steps = (int)Math.Round((spinningTime - delayBefore) / delayBetween, MidpointRounding.ToEven);
        return steps < 0 ? 0 : steps + 1;
    }

    public static float TickDelay(int index, HapticFeedbackConfig config) =>
        config.delayBeforeSpinHaptics + config.delayBetweenSpinHaptics * index;
}
