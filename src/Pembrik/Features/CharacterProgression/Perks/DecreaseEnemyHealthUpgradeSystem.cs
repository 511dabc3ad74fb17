/*
 * Reacts when a game entity has both the enemy flag and a maximum health, and overwrites its
 * current and maximum health with one scaled number. Execute reads the perk factor and the loop
 * count once per batch, and ScaledHealth does the arithmetic for each enemy. The isHealthDecreased
 * flag, tested by the trigger, the filter and the loop, keeps an enemy from being scaled again.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Levels;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>
/// Scales every enemy's health once, when it first has its health: up with each loop through the zones, down by
/// the enemy-health perk.
/// </summary>
public sealed class DecreaseEnemyHealthUpgradeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private PerksService _perks = null!;
    private EnemyConfig _enemyConfig = null!;
    private LevelTable _levels = null!;

    [Inject]
    public void Init(PerksService perks, EnemyConfig enemyConfig, LevelTable levels)
    {
        _perks = perks;
        _enemyConfig = enemyConfig;
        _levels = levels;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.MaxHealth).NoneOf(GameMatcher.HealthDecreased));

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.hasMaxHealth && !entity.isHealthDecreased;

    protected override void Execute(List<GameEntity> entities)
    {
        var bonus = _perks.GetCurrentUpgradeValue(BoostType.EnemyHealthDecrease);
        // Without a current zone the loop count is 0, so the loop factor is 1 and only the perk
        // changes the health.
        var loops = contexts.meta.hasCurrentZone ? _levels.ZoneLoopCount(contexts.meta.currentZone.number) : 0;
        foreach (var enemy in entities)
        {
            if (enemy.isHealthDecreased)
                continue;
            var health = ScaledHealth(enemy.maxHealth.value, bonus, _enemyConfig.healthMultiplierPerLoop, loops);
            enemy.ReplaceHealth(health);
            enemy.ReplaceMaxHealth(health);
            // ReplaceMaxHealth writes a component the trigger watches, so without this flag the
            // scaled result could be collected and scaled once more.
            enemy.isHealthDecreased = true;
        }
    }

    /// <summary>(perLoop × loops + 1) × (bonus × health), a negative loop count taken as 0, halves to even.</summary>
    public static int ScaledHealth(int maxHealth, float bonus, float perLoop, int loops)
    {
        // The bonus is the share of health that remains, not the cut: perks worth 10 in total give
        // 1 - 0.01 × 10 = 0.9. With health 50, 0.5 per loop and 2 loops, the result is (0.5 × 2 +
        // 1) × (0.9 × 50) = 90.
        var scaled = (perLoop * Math.Max(loops, 0) + 1f) * (bonus * maxHealth);
        return (int)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
