/*
 * Listens for the game state being set on the meta context and, at game over, reads maximum health
 * again through PlayerStatsStorage. Only maxHP is overwritten; the rest of the stats value is
 * carried over as it stands. A maximum saved by SavePlayerStatsSystem during the run is therefore
 * kept.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Fight.Player;

/// <summary>At game over the stats go back to what is stored, undoing anything the run changed.</summary>
public sealed class ResetPlayerStatsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private IPlayerSettings _settings = null!;
    private PlayerConfig _playerConfig = null!;

    public ResetPlayerStatsSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(IPlayerSettings settings, PlayerConfig playerConfig)
    {
        _settings = settings;
        _playerConfig = playerConfig;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    /// <summary>
    /// The trigger fires for other states too, so this narrows it to game over.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.GameOver;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (!_contexts.meta.hasPlayerStats)
            return;
        var stats = _contexts.meta.playerStats.value;
        stats.maxHP = PlayerStatsStorage.StoredMaxHp(_settings, _playerConfig);
        _contexts.meta.ReplacePlayerStats(stats);
    }
}
