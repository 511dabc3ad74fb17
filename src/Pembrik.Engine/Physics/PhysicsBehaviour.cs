using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Physics;

/// <summary>
/// A behaviour that belongs to its runtime's physics while it is enabled. It remembers the world it
/// joined, so it leaves that same world even when its object has since lost its runtime.
/// </summary>
public abstract class PhysicsBehaviour : Behaviour
{
    private PhysicsWorld? world;

    private protected abstract void Join(PhysicsWorld physics);

    private protected abstract void Leave(PhysicsWorld physics);

    protected override void OnEnable()
    {
        world = Runtime.Physics;
        Join(world);
    }

    protected override void OnDisable()
    {
        if (world is not null)
        {
            Leave(world);
        }
        world = null;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        world = null;
    }
}
