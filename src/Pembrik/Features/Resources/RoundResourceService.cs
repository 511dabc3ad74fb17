namespace Pembrik.Features.Resources;

/// <summary>The same operations as the wallet, on the current run's tally.</summary>
public sealed class RoundResourceService(Contexts contexts) : ResourceWallet
{
    protected override Dictionary<ResourceType, int> Values => contexts.meta.roundResources.values;

    protected override void Replace(Dictionary<ResourceType, int> values) => contexts.meta.ReplaceRoundResources(values);
}
