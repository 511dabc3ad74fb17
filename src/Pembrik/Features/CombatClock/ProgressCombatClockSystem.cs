using Pembrik.Common.Logging;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CombatClock;

/// <summary>Moves the clock one step per progression request; requests outside gameplay are dropped.</summary>
public sealed class ProgressCombatClockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private PbkLogger? _logger;

    [Inject]
    public void Init([Inject(Optional = true)] PbkLogger? logger = null) => _logger = logger;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ProgressCombatClockRequest);

    protected override bool Filter(GameEntity entity) =>
        contexts.meta.hasGameState && contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var _ in entities)
        {
            _logger?.LogDebug("Requesting clock progress");
            // The clock stands still while the player is down, from the fatal hit on (the kill itself comes a
            // moment later): no offer opens for a fallen hero, and the enemies keep the turn. A revive asks again.
            if (game.playerEntity is { isKilled: true } or { hasHealth: true, health.value: <= 0 })
                continue;
            var clock = game.combatClock;
            int? points = game.hasTotalPoints ? game.totalPoints.value : null;
            var spins = game.hasSpinCount ? game.spinCount.value : 0;
            game.ReplaceCombatClock(CombatClockTransitions.Next(clock.current, clock.previous, points, spins), clock.current);
        }
    }
}
