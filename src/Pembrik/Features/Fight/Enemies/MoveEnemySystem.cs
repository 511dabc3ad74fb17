/*
 * Runs on the combat clock's enemy move step. Execute picks a destination for each live enemy
 * beyond the attack position, and Move schedules the walk, the animator changes and the wait. That
 * wait passes through the shared _waitTime field, which Execute clears before the loop and reads
 * after it to schedule the clock's advance. The walking itself happens later, in tween callbacks.
 */
using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>
/// The enemies' step towards the player: each one still out of reach walks one step closer (or to the start
/// position first); the clock moves on after the last walker has arrived and rested.
/// </summary>
public sealed class MoveEnemySystem : CombatClockStepSystem
{
    private const float StartDelay = 0.15f;
    private const float Rest = 0.5f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _liveEnemies;
    private readonly List<GameEntity> _buffer = new();
    private EnemyConfig _enemyConfig = null!;
    private TweenManager _tweens = null!;
    /// <summary>
    /// Seconds until the clock advances, written by Move and read by Execute within the same step.
    /// </summary>
    private float _waitTime;

    public MoveEnemySystem(Contexts contexts) : base(contexts, CombatClockState.EnemyMove)
    {
        _contexts = contexts;
        _liveEnemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies);
    }

    [Inject]
    public void Init(EnemyConfig enemyConfig, TweenManager tweens)
    {
        _enemyConfig = enemyConfig;
        _tweens = tweens;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
        {
            // Stays 0 when nobody walks, so the clock call is then scheduled without any wait and
            // the fight does not stall.
            _waitTime = 0f;
            foreach (var enemy in _liveEnemies.GetEntities(_buffer))
            {
                if (!enemy.hasTransform)
                    continue;
                var start = enemy.transform.instance.Position;
                // Enemies come from the right, so a smaller X is nearer the player; at or below
                // the attack position an enemy stays put.
                if (start.X <= _enemyConfig.attackXPosition)
                    continue;
                // With a start position of 4, an enemy at X 6 walks to exactly 4, however far that
                // is; one already at 4 or less moves left by StepDistance. Y and Z are kept.
                var end = start.X > _enemyConfig.startXPosition
                    ? start with { X = _enemyConfig.startXPosition }
                    : start - new Vector3(_enemyConfig.StepDistance, 0f, 0f);
                Move(enemy, start, end);
            }
            _tweens.DelayedCall(_waitTime, () =>
            {
                if (_contexts.game.hasCombatClock)
                    _contexts.game.combatClock.ProgressClock(_contexts);
            }).ForLevel();
        }
    }

    private void Move(GameEntity enemy, Vector3 start, Vector3 end)
    {
        // Time is distance over speed: 3 units at speed 2 take 1.5 seconds. A speed of 0 or less
        // gives 0 instead of a division by zero or a negative time.
        var travel = _enemyConfig.movementSpeed > 0f ? Vector3.Distance(start, end) / _enemyConfig.movementSpeed : 0f;
        _waitTime = travel;
        var transform = enemy.transform.instance;
        var animator = enemy.hasAnimator ? enemy.animator.value : null;
        animator?.SetBool(AnimatorParameters.IsMoving, true);
        // The tween runs a progress value from 0 to 1 and the setter blends between start and end;
        // the clamp keeps the enemy from passing either one.
        _tweens.DelayedCall(StartDelay, () =>
            _tweens.To(() => 0f, v => transform.Position = start + (end - start) * Math.Clamp(v, 0f, 1f), 1f, travel)
                .SetUpdate(false).ForLevel()).ForLevel();
        _tweens.DelayedCall(travel, () =>
        {
            animator?.SetBool(AnimatorParameters.IsMoving, false);
            var span = _enemyConfig.startXPosition - _enemyConfig.attackXPosition;
            // Scaled so that 1 is the start position and 0 the attack position: with those at 4
            // and 1, an X of 2.5 gives 0.5. Equal positions would divide by zero, so they give 0.
            var distance = span != 0f ? (transform.Position.X - _enemyConfig.attackXPosition) / span : 0f;
            animator?.SetFloat(AnimatorParameters.DistanceToPlayer, distance);
        }).ForLevel();
        _waitTime += Rest;
    }
}
