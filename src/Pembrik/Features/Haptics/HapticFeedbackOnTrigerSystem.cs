using Pembrik.Engine.Ecs;
using Pembrik.Features.PhysicsBridge;

namespace Pembrik.Features.Haptics;

/// <summary>Touching a collectible is felt as a light impact, once per pickup.</summary>
public sealed class HapticFeedbackOnTrigerSystem(Contexts contexts) : HapticReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Trigger.Added());

    protected override bool Filter(InputEntity entity) => entity.hasTrigger;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            var trigger = entity.trigger;
            if (trigger.detectorEntity != null && trigger.triggerEntity is { isCollectible: true } && trigger.eventType == CollisionEventType.Enter)
                Haptics.Haptic(HapticFeedbcakType.LightImpact);
        }
    }
}
