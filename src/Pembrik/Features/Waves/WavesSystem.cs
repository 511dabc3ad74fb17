using Pembrik.Core;

namespace Pembrik.Features.Waves;

/// <summary>The course of a level through its waves: the check after each attack, then the run between waves.</summary>
public class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
        : base("Waves System")
    {
        Add(new EnemyKilledCheckSystem(contexts));
        Add(new PlayerRunSystem(contexts));
    }
}
