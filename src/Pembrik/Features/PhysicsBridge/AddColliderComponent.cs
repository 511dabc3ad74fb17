using Pembrik.Engine.Physics;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>Gives an object's entity its collider (an empty one when the object has none).</summary>
public sealed class AddColliderComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) =>
        goe.Entity!.ReplaceCollider(goe.SceneObject.GetComponent<Collider>()!);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>Gives an object's entity its rigid body, when it has one.</summary>
public sealed class AddRigidBodyComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.SceneObject.GetComponent<Rigidbody>() is { } body)
            goe.Entity!.ReplaceRigidBody(body);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
