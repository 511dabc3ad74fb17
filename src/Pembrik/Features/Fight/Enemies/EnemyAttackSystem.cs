/*
 * Runs on the combat clock's enemy attack step and only starts things: the attack trigger on each
 * live enemy's animator and the attack sound. No damage is dealt and the clock is not advanced
 * here; EnemyAttackRequestProcessingSystem does both once an enemy's attack request appears.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Audio;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>The enemies' turn: every live enemy starts its attack animation, whose hit strikes the player.</summary>
public sealed class EnemyAttackSystem : CombatClockStepSystem
{
    private readonly IGroup<GameEntity> _liveEnemies;
    /// <summary>
    /// Reused for each query, so its contents hold only until the next GetEntities call.
    /// </summary>
    private readonly List<GameEntity> _buffer = new();
    private AudioService _audio = null!;

    public EnemyAttackSystem(Contexts contexts) : base(contexts, CombatClockState.EnemyAttack)
    {
        _liveEnemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies);
    }

    [Inject]
    public void Init(AudioService audio) => _audio = audio;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
        {
            foreach (var enemy in _liveEnemies.GetEntities(_buffer))
            {
                // An enemy without an animator gets no trigger, though its sound still plays.
                if (enemy.hasAnimator)
                    enemy.animator.value.SetTrigger(AnimatorParameters.Attack);
                _audio.Play(_audio.GetAudioConfig().clips.enemyAttack);
            }
        }
    }
}
