/*
 * Turns trigger contacts from the input context into the collected flag on game entities, which
 * SaveCollectedCollectibleSystem and PickupAnimationView then respond to.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Collectibles;

/// <summary>A trigger contact that begins between a pickup and a detector collects the pickup, whichever side it is.</summary>
public sealed class PickCollectibleSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Trigger);

    /// <summary>
    /// Both sides must be present, since Execute hands each to Collect, which reads it without a
    /// null check.
    /// </summary>
    protected override bool Filter(InputEntity entity) =>
        entity.hasTrigger && entity.trigger.eventType == CollisionEventType.Enter
        && entity.trigger.triggerEntity is not null && entity.trigger.detectorEntity is not null;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var contact in entities)
        {
            Collect(contact.trigger.triggerEntity);
            Collect(contact.trigger.detectorEntity);
        }
    }

    private static void Collect(GameEntity entity)
    {
        // An entity destroyed since the contact was recorded is no longer enabled and is passed
        // over.
        if (entity.IsEnabled && entity.isCollectible)
            entity.isCollected = true;
    }
}
