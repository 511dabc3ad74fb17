using Pembrik.Common.Framework;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>The course of a level through its waves: the check after each attack, the run between waves, the end of a won level.</summary>
public class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
        : base("Waves System")
    {
        Add(new EnemyKilledCheckSystem(contexts));
        Add(new PlayerRunSystem(contexts));
        Add(new FinishLevelSystem(contexts));
        Add(new LevelProgressSystem(contexts));
    }
}
