using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Resources;

/// <summary>Loads the wallet at start-up; a missing key reads 0, and so does a negative amount.</summary>
public sealed class InitResourceSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    public void Initialize()
    {
        var values = new Dictionary<ResourceType, int>();
        foreach (var type in ResourceKeys.Types)
            values[type] = _storage.GetIntAtLeast(ResourceKeys.Of(type), 0, 0);
        contexts.meta.ReplaceStoredResources(values);
    }
}
