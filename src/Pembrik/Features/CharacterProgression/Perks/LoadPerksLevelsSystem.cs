using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>
/// Loads the nine perk levels; a fresh install has none granted (-1). A level is a rank among the character
/// levels' perks of its type, so it is held between none and the number of those perks.
/// </summary>
public sealed class LoadPerksLevelsSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;
    private PerksService _perks = null!;

    [Inject]
    public void Init(IStorageService storage, PerksService perks)
    {
        _storage = storage;
        _perks = perks;
    }

    public void Initialize()
    {
        foreach (var slot in PerkLevels.All)
        {
            var highest = _perks.perkList.Count(perk => perk.typeConfig.type == slot.Type);
            slot.Write(contexts.meta, _storage.GetIntWithin(slot.Key, PerkLevels.None, PerkLevels.None, highest));
        }
    }
}
