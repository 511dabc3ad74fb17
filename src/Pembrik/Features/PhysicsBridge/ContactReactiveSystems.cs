using Pembrik.Engine.Ecs;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>
/// Base of a feature's reaction to one phase of one kind of contact between two filtered game entities; the two
/// kinds below say only where the contact keeps its phase and its two entities.
/// </summary>
public abstract class ContactReactiveSystem(Contexts contexts, CollisionEventType eventType, IMatcher<InputEntity> contact)
    : ReactiveSystem<InputEntity>(contexts.input)
{
    protected readonly Contexts _contexts = contexts;
    protected readonly CollisionEventType _eventType = eventType;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(contact);

    protected override bool Filter(InputEntity entity) =>
        TryRead(entity, out var phase, out var detector, out var other)
        && phase == _eventType
        && FilterDetectorEntity(detector)
        && FilterOtherEntity(other);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            TryRead(entity, out _, out var detector, out var other);
            Execute(entity, detector, other);
        }
    }

    /// <summary>The contact's phase and entities; false when the entity no longer carries the contact.</summary>
    protected abstract bool TryRead(InputEntity entity, out CollisionEventType phase, out GameEntity detector, out GameEntity other);

    protected abstract bool FilterDetectorEntity(GameEntity detector);

    private protected abstract bool FilterOtherEntity(GameEntity other);

    protected abstract void Execute(InputEntity contact, GameEntity detector, GameEntity other);
}

/// <summary>Base of a feature's reaction to one kind of solid contact between two filtered game entities.</summary>
public abstract class CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType)
    : ContactReactiveSystem(contexts, eventType, InputMatcher.Collision)
{
    protected sealed override bool TryRead(InputEntity entity, out CollisionEventType phase, out GameEntity detector, out GameEntity other)
    {
        var found = entity.hasCollision;
        phase = found ? entity.collision.eventType : default;
        detector = found ? entity.collision.detectorEntity : null!;
        other = found ? entity.collision.colliderEntity : null!;
        return found;
    }

    private protected sealed override bool FilterOtherEntity(GameEntity other) => FilterColliderEntity(other);

    protected abstract bool FilterColliderEntity(GameEntity collider);
}

/// <summary>Base of a feature's reaction to one kind of trigger contact between two filtered game entities.</summary>
public abstract class TriggerReactiveSystem(Contexts contexts, CollisionEventType eventType)
    : ContactReactiveSystem(contexts, eventType, InputMatcher.Trigger)
{
    protected sealed override bool TryRead(InputEntity entity, out CollisionEventType phase, out GameEntity detector, out GameEntity other)
    {
        var found = entity.hasTrigger;
        phase = found ? entity.trigger.eventType : default;
        detector = found ? entity.trigger.detectorEntity : null!;
        other = found ? entity.trigger.triggerEntity : null!;
        return found;
    }

    private protected sealed override bool FilterOtherEntity(GameEntity other) => FilterTriggerEntity(other);

    protected abstract bool FilterTriggerEntity(GameEntity trigger);
}
