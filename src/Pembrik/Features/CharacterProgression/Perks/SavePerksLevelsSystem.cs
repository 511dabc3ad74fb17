using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>Writes all nine perk levels, the defence level among them, whenever any of them changes.</summary>
public sealed class SavePerksLevelsSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta), IStoredProgressSaver
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(
        MetaMatcher.AnyOf(
            MetaMatcher.HealthBoostLevel, MetaMatcher.DamageSumBoostLevel, MetaMatcher.BaseDamageBoostLevel,
            MetaMatcher.EnemyHealthDecreaseLevel, MetaMatcher.GoldBoostLevel, MetaMatcher.FreeRerollLevel,
            MetaMatcher.UnlockedSetsLevel, MetaMatcher.AttackBoostLevel, MetaMatcher.DefenceBoostLevel).Added());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = contexts.meta;
        foreach (var slot in PerkLevels.All)
        {
            // A level granted before the rest have loaded is written once all of them exist.
            if (slot.Has(meta))
                _storage.SetInt(slot.Key, slot.Read(meta));
        }
        meta.flagSaveRequest = true;
    }
}
