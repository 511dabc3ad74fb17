using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>Bonus points landing on the board are felt as a light selection.</summary>
public sealed class HapticFeedbackOnBonusPointsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IHapticFeedbackService _haptics = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => _haptics = haptics;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BonusPoints.Added());

    protected override bool Filter(GameEntity entity) => entity.hasBonusPoints && entity.bonusPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.Selection);
}
