/*
 * Answers the attack request that the attack clip raises on the player through
 * CharacterAnimationControllerWidget. Execute picks the enemy nearest to the attack position and
 * creates a damage request entity, which TakeDamageSystem turns into lost health. It then
 * schedules ProgressClock after the configured attack duration, with or without a target.
 */
using Pembrik.Common.Logging;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Health;

namespace Pembrik.Features.Fight.Player;

/// <summary>The hit of the player's attack animation: deals the pending damage plus the attack value, then moves the clock on.</summary>
public sealed class PlayerAttackRequestProcessingSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _liveEnemies;
    private PlayerConfig _playerConfig = null!;
    private EnemyConfig _enemyConfig = null!;
    private IFightStats _stats = null!;
    private TweenManager _tweens = null!;

    public PlayerAttackRequestProcessingSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _liveEnemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies);
    }

    private PbkLogger? _logger;

    [Inject]
    public void Init(PlayerConfig playerConfig, EnemyConfig enemyConfig, IFightStats stats, TweenManager tweens, [Inject(Optional = true)] PbkLogger? logger = null)
    {
        _logger = logger;
        _playerConfig = playerConfig;
        _enemyConfig = enemyConfig;
        _stats = stats;
        _tweens = tweens;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AttackRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.isAttackRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            // The trigger fires when the flag is added, so it has to come off here for the next
            // attack event to raise it again.
            player.isAttackRequest = false;
            var target = NearestEnemy.Find(_liveEnemies, _enemyConfig.attackXPosition);
            if (target is not null)
            {
                // Damage already stored on the target joins the attack value in a single request:
                // 12 pending and an attack of 3 deal 15. The stored part is then removed so the
                // next hit does not count it again.
                var pending = target.hasTemporaryDamage ? target.temporaryDamage.value : 0;
                _contexts.game.CreateEntity().AddDealDamageRequest(target, pending + _stats.GetAttack());
                if (target.hasTemporaryDamage)
                    target.RemoveTemporaryDamage();
            }
            // The clock moves on even when the target went down before the hit landed; otherwise the fight would stall.
            _tweens.DelayedCall(_playerConfig.attackAnimationDuration, ProgressClock).ForLevel();
        }
    }

    private void ProgressClock()
    {
        _logger?.LogDebug("Progressing the clock from PLAYER anim event!");
        // This runs later, from a tween, when the clock may be gone, so its presence is checked at
        // that moment.
        if (_contexts.game.hasCombatClock)
            _contexts.game.combatClock.ProgressClock(_contexts);
    }
}
