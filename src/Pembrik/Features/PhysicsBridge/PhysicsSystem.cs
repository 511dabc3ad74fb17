using Pembrik.Common.Framework;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class PhysicsSystem : InjectableFeature
{
    public PhysicsSystem(Contexts contexts)
        : base("Physics System")
    {
    }
}
