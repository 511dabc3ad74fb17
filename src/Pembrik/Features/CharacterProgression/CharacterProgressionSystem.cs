using Pembrik.Core;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class CharacterProgressionSystem : InjectableFeature
{
    public CharacterProgressionSystem(Contexts contexts)
        : base("Character Progression System")
    {
    }
}
