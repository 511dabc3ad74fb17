/*
 * Plays one impact per batch when the round's total is set on a game entity, however many entities
 * were collected.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Haptics;

/// <summary>The round's points totalled are felt as a medium impact.</summary>
public sealed class HapticFeedbackOnAllPointsCollectedSystem(Contexts contexts) : HapticReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TotalRoundPoints.Added());

    /// <summary>
    /// A total of 0 is not felt, so setting it to zero stays silent.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasTotalRoundPoints && entity.totalRoundPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => Haptics.Haptic(HapticFeedbcakType.MediumImpact);
}
