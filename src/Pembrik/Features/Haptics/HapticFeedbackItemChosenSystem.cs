using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Haptics;

/// <summary>Leaving the item pick (by a choice, a skip or a reroll into the next turn) is felt as a selection.</summary>
public sealed class HapticFeedbackItemChosenSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IHapticFeedbackService _haptics = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => _haptics = haptics;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CombatClock.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.previous == CombatClockState.ItemPick;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.Selection);
}
