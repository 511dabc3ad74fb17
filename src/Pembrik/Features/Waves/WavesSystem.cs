using Pembrik.Core;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>The waves of a level; for now only the end of a won level.</summary>
public class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
        : base("Waves System")
    {
        Add(new FinishLevelSystem(contexts));
    }
}
