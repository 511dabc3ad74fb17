using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Physics;

/// <summary>
/// A behaviour that belongs to its runtime's physics while it is enabled. It remembers the world it
/// joined, so it leaves that same world even when its object has since lost its runtime.
/// </summary>
public abstract class PhysicsBehaviour : Behaviour
{
    private PhysicsWorld? _world;

    private protected abstract void Join(PhysicsWorld physics);

    private protected abstract void Leave(PhysicsWorld physics);

    protected override void OnEnable()
    {
        _world = Runtime.Physics;
        Join(_world);
    }

    protected override void OnDisable()
    {
        if (_world is not null)
        {
            Leave(_world);
        }
        _world = null;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _world = null;
    }
}
