namespace Pembrik.Features.Resources;

/// <summary>The player's stored wallet of coins, keys and gems.</summary>
public sealed class ResourceService(Contexts contexts) : ResourceWallet
{
    protected override Dictionary<ResourceType, int> Values => contexts.meta.storedResources.values;

    protected override void Replace(Dictionary<ResourceType, int> values) => contexts.meta.ReplaceStoredResources(values);
}
