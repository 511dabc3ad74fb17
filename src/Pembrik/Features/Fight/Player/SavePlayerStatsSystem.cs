/*
 * Writes the current maximum health to the settings when a save request is added to the meta
 * context, under the key that StoredMaxHp reads back. No other stat is written here.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Fight.Player;

/// <summary>Stores the player's stats when asked to.</summary>
public sealed class SavePlayerStatsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private IPlayerSettings _settings = null!;

    public SavePlayerStatsSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(IPlayerSettings settings) => _settings = settings;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.SavePlayerStateRequest.Added());

    protected override bool Filter(MetaEntity entity) => true;

    /// <summary>
    /// The entities are ignored, so several requests collected together cause one write; without
    /// stats the stored value stays untouched.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities)
    {
        if (_contexts.meta.hasPlayerStats)
            _settings.SetInt(PlayerStatsStorage.MaxHpKey, _contexts.meta.playerStats.value.maxHP);
    }
}
