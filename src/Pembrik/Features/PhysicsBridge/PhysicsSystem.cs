using Pembrik.Common.Framework;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>Steps the physics at its place in the fixed step, then copies the bodies into their entities.</summary>
public class PhysicsSystem : InjectableFeature
{
    public PhysicsSystem(Contexts contexts)
        : base("Physics System")
    {
        Add(new TickPhysicsSystem());
        Add(new SyncRigidbodySystem(contexts));
    }
}
