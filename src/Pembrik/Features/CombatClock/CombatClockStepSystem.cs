using Pembrik.Engine.Ecs;

namespace Pembrik.Features.CombatClock;

/// <summary>Base of the systems that run one step of the turn: they act each time the clock enters their state.</summary>
public abstract class CombatClockStepSystem : ReactiveSystem<GameEntity>
{
    private readonly CombatClockState _step;

    protected CombatClockStepSystem(Contexts contexts, CombatClockState step) : base(contexts.game)
    {
        _step = step;
    }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    protected sealed override bool Filter(GameEntity entity) =>
        entity.hasCombatClock && entity.combatClock.current == _step;
}
