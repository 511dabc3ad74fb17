using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Haptics;

/// <summary>Bonus points landing on the board are felt as a light selection.</summary>
public sealed class HapticFeedbackOnBonusPointsSystem(Contexts contexts) : HapticReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BonusPoints.Added());

    protected override bool Filter(GameEntity entity) => entity.hasBonusPoints && entity.bonusPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => Haptics.Haptic(HapticFeedbcakType.Selection);
}
