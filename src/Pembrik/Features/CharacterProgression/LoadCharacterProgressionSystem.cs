using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression;

/// <summary>
/// Loads the character's level and stat levels; absent keys read 0. Each stat level is held within 0 to the
/// configured maximum, and the three together below three maxima, since reaching that sum is a level-up.
/// </summary>
public sealed class LoadCharacterProgressionSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;
    private CharacterProgressionConfig _config = null!;

    [Inject]
    public void Init(IStorageService storage, CharacterProgressionConfig config)
    {
        _storage = storage;
        _config = config;
    }

    public void Initialize()
    {
        var max = _config.maxStatsLevel;
        var level = _storage.GetIntWithin(ProgressionKeys.CharacterLevel, 0, 0, CharacterStatService.MaxCharacterLevel);
        var attack = _storage.GetIntWithin(ProgressionKeys.AttackStat, 0, 0, max);
        var defence = _storage.GetIntWithin(ProgressionKeys.DefenceStat, 0, 0, max);
        var health = _storage.GetIntWithin(ProgressionKeys.HealthStat, 0, 0, Math.Min(max, 3 * max - 1 - attack - defence));
        contexts.meta.SetCharacterProgression(level, attack, defence, health);
    }
}
