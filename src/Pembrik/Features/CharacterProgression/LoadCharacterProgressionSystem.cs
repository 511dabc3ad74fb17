using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Loads the character's level and stat levels; absent keys read 0.</summary>
public sealed class LoadCharacterProgressionSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    public void Initialize() => contexts.meta.SetCharacterProgression(
        _storage.GetInt(ProgressionKeys.CharacterLevel, 0),
        _storage.GetInt(ProgressionKeys.AttackStat, 0),
        _storage.GetInt(ProgressionKeys.DefenceStat, 0),
        _storage.GetInt(ProgressionKeys.HealthStat, 0));
}
