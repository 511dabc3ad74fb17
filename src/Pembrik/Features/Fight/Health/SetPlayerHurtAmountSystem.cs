using Pembrik.Engine.Ecs;
using Pembrik.Features.Characters;

namespace Pembrik.Features.Fight.Health;

/// <summary>Tells the player's animator how hurt the character is (0 unhurt, 1 at death).</summary>
public sealed class SetPlayerHurtAmountSystem : ReactiveSystem<GameEntity>
{
    public SetPlayerHurtAmountSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasHealth && entity.hasAnimator;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            var max = player.hasMaxHealth ? player.maxHealth.value : 0;
            // Without a maximum there is no scale; leave the animation as it is rather than divide by zero.
            if (max <= 0)
                continue;
            player.animator.value.SetFloat(AnimatorParameters.HurtAmount, 1f - (float)player.health.value / max);
        }
    }
}
