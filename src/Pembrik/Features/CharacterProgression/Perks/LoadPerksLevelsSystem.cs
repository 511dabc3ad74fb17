using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>Loads the nine perk levels; a fresh install has none granted (-1).</summary>
public sealed class LoadPerksLevelsSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    public void Initialize()
    {
        foreach (var slot in PerkLevels.All)
            slot.Write(contexts.meta, _storage.GetInt(slot.Key, PerkLevels.None));
    }
}
