/*
 * Reacts to the attack request raised on an enemy and turns it into a deal-damage request aimed at
 * the player. The request flag is consumed first, then the player's hurt animation is triggered,
 * the damage is worked out and a delayed call is set to advance the combat clock. Nothing here
 * lowers health itself; that is left to whatever handles the damage request.
 */
using Pembrik.Common.Logging;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Player;


namespace Pembrik.Features.Fight.Enemies;

/// <summary>The hit of an enemy's attack animation: strikes the player for the enemy's damage less the defence, then moves the clock on.</summary>
public sealed class EnemyAttackRequestProcessingSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private EnemyConfig _enemyConfig = null!;
    private IFightStats _stats = null!;
    private TweenManager _tweens = null!;

    public EnemyAttackRequestProcessingSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    /// <summary>
    /// Optional: stays null when the container has no logger, hence the null-conditional call in
    /// ProgressClock.
    /// </summary>
    private PbkLogger? _logger;

    [Inject]
    public void Init(EnemyConfig enemyConfig, IFightStats stats, TweenManager tweens, [Inject(Optional = true)] PbkLogger? logger = null)
    {
        _logger = logger;
        _enemyConfig = enemyConfig;
        _stats = stats;
        _tweens = tweens;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AttackRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.isAttackRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            // Cleared before the player is looked up, so the request is used up even when there is
            // no player, and setting it again counts as a new addition for the collector.
            enemy.isAttackRequest = false;
            var player = _contexts.game.playerEntity;
            if (player is null)
                continue;
            if (player.hasAnimator)
                player.animator.value.SetTrigger(AnimatorParameters.Damaged);
            // An enemy without a damage component hits for 0. Defence is subtracted with a floor
            // of 0, so damage 5 against defence 7 sends a request for 0, not a healing -2.
            var damage = enemy.hasDamage ? enemy.damage.value : 0;
            _contexts.game.CreateEntity().AddDealDamageRequest(player, Math.Max(0, damage - _stats.GetDefence()));
            _tweens.DelayedCall(_enemyConfig.attackAnimationDuration, ProgressClock).ForLevel();
        }
    }

    private void ProgressClock()
    {
        _logger?.LogDebug("Progressing combat clock from ENEMY animation");
        // Runs after a delay, so the clock is looked up again here and the call does nothing if it
        // is gone.
        if (_contexts.game.hasCombatClock)
            _contexts.game.combatClock.ProgressClock(_contexts);
    }
}
