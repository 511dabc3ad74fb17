using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Characters;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// Deals each damage request to its target. A fatal hit on the player flags it killed only after the
/// death-screen delay, so its death animation plays first.
/// </summary>
public sealed class TakeDamageSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    // Requests whose hit has been dealt but whose damage popups hear of them only at the end of this frame.
    private readonly List<GameEntity> _handled = new();
    // The reactive base already holds the requests it hands over under this system's name, so keep them under another.
    private readonly object _holder = new();
    private PlayerConfig _playerConfig = null!;
    private TweenManager _tweens = null!;

    public TakeDamageSystem(Contexts contexts) : base(contexts.game)
    {
    }

    [Inject]
    public void Init(PlayerConfig playerConfig, TweenManager tweens)
    {
        _playerConfig = playerConfig;
        _tweens = tweens;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DealDamageRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.hasDealDamageRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            Hit(request.dealDamageRequest.target, request.dealDamageRequest.amount);
            // Kept to the end of the frame, the player's as the enemies': the popups hear of a hit only then.
            request.Retain(_holder);
            _handled.Add(request);
        }
    }

    private void Hit(GameEntity target, int amount)
    {
        if (!target.hasHealth)
            return;
        var remaining = target.health.value - amount;
        target.ReplaceHealth(Math.Max(remaining, 0));
        if (!target.hasAnimator)
            return;
        if (!target.isPlayer)
        {
            target.animator.value.SetTrigger(remaining > 0 ? AnimatorParameters.Damaged : AnimatorParameters.Died);
            return;
        }
        if (remaining <= 0)
        {
            target.animator.value.SetTrigger(AnimatorParameters.Died);
            var creationIndex = target.CreationIndex;
            _tweens.DelayedCall(_playerConfig.deathEndScreenDelay, () => KillPlayer(target, creationIndex)).ForLevel();
        }
    }

    private static void KillPlayer(GameEntity player, int creationIndex)
    {
        // The level may have been unloaded meanwhile, taking the player (and maybe reusing its entity) with it.
        if (player.IsEnabled && player.CreationIndex == creationIndex && player.isPlayer)
            player.isKilled = true;
    }

    /// <summary>Requests stay until the frame's events have told the popups of them, then go.</summary>
    public void Cleanup()
    {
        foreach (var request in _handled)
        {
            if (request.IsEnabled)
                request.Destroy();
            request.Release(_holder);
        }
        _handled.Clear();
    }
}
