using Pembrik.Common.Framework;

namespace Pembrik.Features.ItemTermination;

/// <summary>Items that last a limited number of spins: their countdown starts at their first landing and ends them.</summary>
public sealed class AutoDestructionSystem : InjectableFeature
{
    public AutoDestructionSystem(Contexts contexts) : base(nameof(AutoDestructionSystem))
    {
        Add(new ItemTerminationMarkSystem(contexts));
        Add(new ItemTerminationSystem(contexts));
    }
}
