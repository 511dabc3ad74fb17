using Pembrik.Core;

namespace Pembrik.Features.Enemies;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class EnemySystem : InjectableFeature
{
    public EnemySystem(Contexts contexts)
        : base("Enemy System")
    {
    }
}
