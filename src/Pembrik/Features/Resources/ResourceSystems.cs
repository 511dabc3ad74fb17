using Pembrik.Common.Framework;
using Pembrik.Features.Resources.Round;

namespace Pembrik.Features.Resources;

/// <summary>Loads the wallet and stores every change, then the rules of the run's tally.</summary>
public sealed class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts) : base(nameof(ResourceSystems))
    {
        Add(new InitResourceSystem(contexts));
        Add(new SaveResourceSystem(contexts));
        Add(new AddRoundResourceSystem(contexts));
        Add(new GameOverRoundResourcesSystem(contexts));
        Add(new ReviveRoundResourcesSystem(contexts));
        Add(new CollectRoundResourceSystem(contexts));
        Add(new ResetRoundResourcesSystem(contexts));
        Add(new ResetRerollExpensesSystem(contexts));
    }
}
