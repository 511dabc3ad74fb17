/*
 * Copies the character progression component into storage whenever it changes, then sets the save
 * request flag on the meta context. It uses the same ProgressionKeys as
 * LoadCharacterProgressionSystem, so a key or value changed here must still match what is read
 * there.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Writes the character's level and stat levels back on every change (the load counts as one), and asks for a save.</summary>
public sealed class SaveCharacterProgressionSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta), IStoredProgressSaver
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CharacterProgression);

    protected override bool Filter(MetaEntity entity) => entity.hasCharacterProgression;

    protected override void Execute(List<MetaEntity> entities)
    {
        // The progression is set on the meta context itself, as one component, so the first entity
        // already carries the current values of all the stats.
        var p = entities[0].characterProgression;
        _storage.SetInt(ProgressionKeys.CharacterLevel, p.characterLevel);
        _storage.SetInt(ProgressionKeys.AttackStat, p.attackStatLevel);
        _storage.SetInt(ProgressionKeys.DefenceStat, p.defenceStatLevel);
        _storage.SetInt(ProgressionKeys.HealthStat, p.healthStatLevel);
        // Raised after the four writes, so that the save it asks for includes them.
        contexts.meta.flagSaveRequest = true;
    }
}
