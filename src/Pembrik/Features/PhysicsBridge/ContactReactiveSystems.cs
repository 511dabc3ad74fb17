using Pembrik.Engine.Ecs;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>Base of a feature's reaction to one kind of solid contact between two filtered game entities.</summary>
public abstract class CollisionReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType) : base(contexts.input)
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Collision);

    protected override bool Filter(InputEntity entity) =>
        entity.hasCollision
        && entity.collision.eventType == _eventType
        && FilterDetectorEntity(entity.collision.detectorEntity)
        && FilterColliderEntity(entity.collision.colliderEntity);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
            Execute(entity, entity.collision.detectorEntity, entity.collision.colliderEntity);
    }

    protected abstract bool FilterDetectorEntity(GameEntity detector);

    protected abstract bool FilterColliderEntity(GameEntity collider);

    protected abstract void Execute(InputEntity contact, GameEntity detector, GameEntity collider);
}

/// <summary>Base of a feature's reaction to one kind of trigger contact between two filtered game entities.</summary>
public abstract class TriggerReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected TriggerReactiveSystem(Contexts contexts, CollisionEventType eventType) : base(contexts.input)
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Trigger);

    protected override bool Filter(InputEntity entity) =>
        entity.hasTrigger
        && entity.trigger.eventType == _eventType
        && FilterDetectorEntity(entity.trigger.detectorEntity)
        && FilterTriggerEntity(entity.trigger.triggerEntity);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
            Execute(entity, entity.trigger.detectorEntity, entity.trigger.triggerEntity);
    }

    protected abstract bool FilterDetectorEntity(GameEntity detector);

    protected abstract bool FilterTriggerEntity(GameEntity trigger);

    protected abstract void Execute(InputEntity contact, GameEntity detector, GameEntity trigger);
}
