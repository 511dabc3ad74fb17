using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Haptics;

/// <summary>Leaving the item pick (by a choice, a skip or a reroll into the next turn) is felt as a selection.</summary>
public sealed class HapticFeedbackItemChosenSystem(Contexts contexts) : HapticReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CombatClock.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.previous == CombatClockState.ItemPick;

    protected override void Execute(List<GameEntity> entities) => Haptics.Haptic(HapticFeedbcakType.Selection);
}
