using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Fight.Health;

/// <summary>Flags characters whose health has run out as killed and counts the enemies killed in the stage.</summary>
public sealed class KillEntitySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public KillEntitySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health.Added());

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value <= 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The player is flagged by its fatal hit, after its death animation.
            if (entity.isPlayer)
                continue;
            // A dead enemy hit again stays one kill.
            var newlyKilled = !entity.isKilled;
            entity.isKilled = true;
            if (entity.isEnemy && newlyKilled)
            {
                var killed = _contexts.game.hasKilledEnemies ? _contexts.game.killedEnemies.value : 0;
                _contexts.game.ReplaceKilledEnemies(killed + 1);
            }
        }
    }
}
