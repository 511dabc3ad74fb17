/*
 * Forwards physics callbacks to two report methods, which look up the other object's game entity
 * and create an input entity holding both entities and the phase. The entity binding supplies the
 * context and own entity on creation and clears them on destruction; outside that span contacts
 * are dropped. Systems built on ContactReactiveSystem collect the results and filter them by
 * phase.
 */
using Pembrik.Engine.Physics;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>
/// Turns the contacts the physics reports on its object into short-lived input entities naming both game
/// entities. A contact with an object that has no entity in its chain of parents is not reported.
/// </summary>
public sealed class CollisionEventsDetector : Behaviour, IGameObjectEntity, ITriggerContactReceiver, ICollisionContactReceiver
{
    /// <summary>
    /// While false, stay callbacks create no entities; enter and exit are reported either way.
    /// </summary>
    public bool detectStayEvents;

    private Contexts? _contexts;
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = contexts;
        _entity = goe.Entity;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = null;
        _entity = null;
    }

    public void OnTriggerEnter(Collider other) => ReportTrigger(other, CollisionEventType.Enter);

    public void OnTriggerStay(Collider other)
    {
        if (detectStayEvents)
            ReportTrigger(other, CollisionEventType.Stay);
    }

    public void OnTriggerExit(Collider other) => ReportTrigger(other, CollisionEventType.Exit);

    public void OnCollisionEnter(Collision collision) => ReportCollision(collision, CollisionEventType.Enter);

    public void OnCollisionStay(Collision collision)
    {
        if (detectStayEvents)
            ReportCollision(collision, CollisionEventType.Stay);
    }

    public void OnCollisionExit(Collision collision) => ReportCollision(collision, CollisionEventType.Exit);

    private void ReportTrigger(Collider other, CollisionEventType type)
    {
        // A result here also proves that both fields are set, which the null-forgiving marks below
        // rely on.
        if (EntityOf(other) is { } otherEntity)
            _contexts!.input.CreateEntity().AddTrigger(_entity!, otherEntity, type);
    }

    private void ReportCollision(Collision collision, CollisionEventType type)
    {
        if (EntityOf(collision.Collider) is { } otherEntity)
            _contexts!.input.CreateEntity().AddCollision(_entity!, otherEntity, type, collision);
    }

    /// <summary>
    /// Searches upward, so a collider on a child resolves to the entity bound on its parent, even
    /// when that object is inactive.
    /// </summary>
    private GameEntity? EntityOf(Collider other) =>
        _contexts is null || _entity is null
            ? null
            : other.SceneObject.GetComponentInParent<GameObjectEntity>(includeInactive: true)?.Entity;
}
