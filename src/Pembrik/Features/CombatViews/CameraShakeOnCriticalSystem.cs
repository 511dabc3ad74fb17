using Pembrik.Common.Framework;

namespace Pembrik.Features.CombatViews;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class CameraShakeOnCriticalSystem : InjectableFeature
{
    public CameraShakeOnCriticalSystem(Contexts contexts)
        : base("Camera Shake On Critical System")
    {
    }
}
