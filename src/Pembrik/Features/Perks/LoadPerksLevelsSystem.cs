using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Perks;

/// <summary>Loads the nine perk levels; a fresh install has none granted (-1).</summary>
public sealed class LoadPerksLevelsSystem(Contexts contexts) : IInitializeSystem
{
    private IPlayerSettings _storage = null!;

    [Inject]
    public void Init(IPlayerSettings storage) => _storage = storage;

    public void Initialize()
    {
        foreach (var slot in PerkLevels.All)
            slot.Write(contexts.meta, _storage.GetInt(slot.Key, PerkLevels.None));
    }
}
