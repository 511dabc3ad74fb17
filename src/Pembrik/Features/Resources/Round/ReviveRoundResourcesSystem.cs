/*
 * Watches sub-state changes, swaps the tally's coins for a scaled figure on entering Revive and
 * writes the saved figure back on leaving it. The saved figure lives in a field between the two
 * changes, so entering must be handled before leaving. Keys and gems are left alone.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// While the revive is offered, the tally shows what giving up would pay; leaving the offer, whichever way,
/// puts the coins back as they were.
/// </summary>
public sealed class ReviveRoundResourcesSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private PlayerConfig _playerConfig = null!;
    private GameStateService _gameState = null!;
    /// <summary>
    /// The coins held just before scaling, meaningful only from entering the offer until leaving
    /// it.
    /// </summary>
    private int _coinBackup;

    public ReviveRoundResourcesSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(PlayerConfig playerConfig, GameStateService gameState)
    {
        _playerConfig = playerConfig;
        _gameState = gameState;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameSubState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameSubState;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        foreach (var entity in entities)
        {
            if (!meta.hasRoundResources)
                continue;
            var values = meta.roundResources.values;
            // Leaving is tested first, so a change from Revive to Revive restores the coins
            // instead of backing up an already scaled figure.
            if (entity.gameSubState.previous == GameSubState.Revive)
            {
                values[ResourceType.Coin] = _coinBackup;
            }
            else if (entity.gameSubState.current == GameSubState.Revive)
            {
                // Taken before the scaled value overwrites it: 15 coins at a multiplier of 0.5
                // show as 8 (7.5 rounds to the even neighbour), and 15 comes back later.
                _coinBackup = RoundCoins.CoinsOf(values);
                var multiplier = _gameState.CurrentGameResult == GameResult.Success
                    ? _playerConfig.coinsMultiplierForSuccess
                    : _playerConfig.coinsMultiplierForFailure;
                values[ResourceType.Coin] = RoundCoins.Scale(_coinBackup, multiplier);
            }
            else
            {
                continue;
            }
            meta.ReplaceRoundResources(values);
        }
    }
}
