using Pembrik.Common.Framework;
using Pembrik.Features.Resources.Round;

namespace Pembrik.Features.Resources;

/// <summary>Loads the wallet and stores every change, then the rules of the run's tally.</summary>
public sealed class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts) : base(nameof(ResourceSystems))
    {
        Add(new InitResourceSystem(contexts));
        // Collect credits the tally before the wallet is stored, in the physics step and in the frame's save pass
        // alike, so the bonus is written with the next level the same click stores.
        Add(new CollectRoundResourceSystem(contexts));
        Add(new SaveResourceSystem(contexts));
        Add(new AddRoundResourceSystem(contexts));
        Add(new GameOverRoundResourcesSystem(contexts));
        Add(new ReviveRoundResourcesSystem(contexts));
        Add(new ResetRoundResourcesSystem(contexts));
        Add(new ResetRerollExpensesSystem(contexts));
    }
}
