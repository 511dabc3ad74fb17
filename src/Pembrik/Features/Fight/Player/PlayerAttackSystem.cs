using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Audio;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;
using Pembrik.Features.Fight.Health;

namespace Pembrik.Features.Fight.Player;

/// <summary>
/// The first half of the player's attack: sets aside up to the target's health from the round's points as
/// pending damage and starts the attack animation, whose hit deals it.
/// </summary>
public sealed class PlayerAttackSystem : CombatClockStepSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _liveEnemies;
    private EnemyConfig _enemyConfig = null!;
    private AudioService _audio = null!;

    public PlayerAttackSystem(Contexts contexts) : base(contexts, CombatClockState.PlayerAttack)
    {
        _contexts = contexts;
        _liveEnemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies);
    }

    [Inject]
    public void Init(EnemyConfig enemyConfig, AudioService audio)
    {
        _enemyConfig = enemyConfig;
        _audio = audio;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            Attack();
    }

    private void Attack()
    {
        var target = NearestEnemy.Find(_liveEnemies, _enemyConfig.attackXPosition);
        if (target is null)
        {
            // Nobody left to strike: let the kill check move the fight on instead of waiting for a hit that never comes.
            _contexts.game.combatClock.ProgressClock(_contexts);
            return;
        }
        var points = _contexts.game.hasTotalPoints ? _contexts.game.totalPoints.value : 0;
        var damage = Math.Min(target.hasHealth ? target.health.value : 0, points);
        _contexts.game.ReplaceTotalPoints(points - damage);
        target.ReplaceTemporaryDamage(damage);
        if (_contexts.game.playerEntity is { hasAnimator: true } player)
            player.animator.value.SetTrigger(AnimatorParameters.Attack);
        _audio.Play(_audio.GetAudioConfig().clips.playerAttackClip);
    }
}
