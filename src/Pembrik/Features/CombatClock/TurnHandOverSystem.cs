using Pembrik.Engine.Ecs;
using Pembrik.Features.Turns;

namespace Pembrik.Features.CombatClock;

/// <summary>
/// Keeps the turn marker with the fight: when the clock hands the fight to the enemies, or back to the player, it
/// asks for the next turn, so the badge, the "New turn" call and the strip's tint say whose turn it really is.
/// </summary>
public sealed class TurnHandOverSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<MetaEntity> _pending;

    public TurnHandOverSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _pending = contexts.meta.GetGroup(MetaMatcher.NextTurnRequest);
    }

    /// <summary>Whose turn a step of the clock is: the enemies' while they move and strike, the player's otherwise.</summary>
    public static TurnType TurnOf(CombatClockState state) =>
        state is CombatClockState.EnemyAttack or CombatClockState.EnemyMove ? TurnType.Enemy : TurnType.Player;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock);

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock;

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = _contexts.meta;
        var shown = meta.hasTurn ? meta.turn.value : TurnType.Player;
        // Requests not yet handled turn the marker once, however many there are.
        if (_pending.Count > 0)
            shown = SetNextTurnSystem.Other(shown);
        if (TurnOf(_contexts.game.combatClock.current) != shown)
            meta.CreateEntity().isNextTurnRequest = true;
    }
}
