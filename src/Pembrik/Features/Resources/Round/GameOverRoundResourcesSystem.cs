using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// Scales the run's coins by its outcome: the success multiplier for a win, the failure multiplier for a run
/// given up while the character still lives. A death leaves the tally as it is.
/// </summary>
public sealed class GameOverRoundResourcesSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private PlayerConfig _playerConfig = null!;

    public GameOverRoundResourcesSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameResult.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameResult;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        foreach (var entity in entities)
        {
            var result = entity.gameResult.value;
            if (!meta.hasRoundResources || result == GameResult.None)
                continue;
            var playerAlive = _contexts.game.playerEntity is { hasHealth: true } player && player.health.value > 0;
            if (result != GameResult.Success && !playerAlive)
                continue;
            var multiplier = result == GameResult.Success
                ? _playerConfig.coinsMultiplierForSuccess
                : _playerConfig.coinsMultiplierForFailure;
            var values = meta.roundResources.values;
            values[ResourceType.Coin] = RoundCoins.Scale(RoundCoins.CoinsOf(values), multiplier);
            meta.ReplaceRoundResources(values);
        }
    }
}
