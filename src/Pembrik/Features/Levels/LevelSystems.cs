using Pembrik.Core;

namespace Pembrik.Features.Levels;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class LevelSystems : InjectableFeature
{
    public LevelSystems(Contexts contexts)
        : base("Level Systems")
    {
    }
}
