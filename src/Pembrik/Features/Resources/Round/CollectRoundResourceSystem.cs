using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Audio;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// Credits the run's tally to the wallet, once per batch of requests, at once: the wallet is saved that frame, so a
/// kill while the coins still fly from the reward label to the coins label loses nothing. The flight only shows
/// the credit. Keys and gems picked up in the run are credited with the coins, so they reach the wallet too. The
/// frame's save pass runs it too, as it runs the store of the next level: a frame with no physics step never
/// writes the one without the other.
/// </summary>
public sealed class CollectRoundResourceSystem : ReactiveSystem<MetaEntity>, IStoredProgressSaver
{
    private const int CoinsWithoutCoinValue = 3;

    private readonly Contexts _contexts;
    private EnemyConfig _enemyConfig = null!;
    private AudioService _audio = null!;
    private CoinFlights _flights = null!;

    public CollectRoundResourceSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(EnemyConfig enemyConfig, AudioService audio, CoinFlights flights)
    {
        _enemyConfig = enemyConfig;
        _audio = audio;
        _flights = flights;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CollectRoundResourcesRequest.Added());

    // A click makes the request between frames and the frame's cleanup destroys it; when that frame has no physics
    // step this system first sees it destroyed, and the collection still owes the reward.
    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        if (!meta.hasRoundResources)
            return;
        var reward = new Dictionary<ResourceType, int>(meta.roundResources.values);
        var coins = RoundCoins.CoinsOf(reward);
        if (reward.Values.All(amount => amount < 1))
            return;
        _audio.Play(_audio.GetAudioConfig().clips.enemyCoinDrop);
        Credit(reward);
        if (coins >= 1)
            FlyCoins(coins);
    }

    private void FlyCoins(int coins)
    {
        // Without a coin value there is no count to take; a few coins still show the reward moving.
        var perCoin = _enemyConfig.moneyPerCoin;
        var count = perCoin > 0 ? (int)MathF.Ceiling(coins / (float)perCoin) : CoinsWithoutCoinValue;
        var meta = _contexts.meta;
        var start = meta.hasExtraRewardLabel ? meta.extraRewardLabel.value.Position : Vector3.Zero;
        var target = meta.hasCoinsLabel ? meta.coinsLabel.value.Position with { Z = 0f } : Vector3.Zero;
        for (var i = 0; i < count; i++)
            // The reward's coins fly straight from their drop to the wallet.
            _flights.Fly(start, target, rest: false);
    }

    private void Credit(Dictionary<ResourceType, int> reward)
    {
        var meta = _contexts.meta;
        if (!meta.hasStoredResources)
            return;
        var stored = meta.storedResources.values;
        foreach (var (type, amount) in reward)
        {
            if (amount > 0)
                stored[type] = ResourceWallet.Sum(stored.GetValueOrDefault(type), amount);
        }
        meta.ReplaceStoredResources(stored);
    }
}
