/*
 * Offers the button when a game result arrives with coins in the round tally and a video ready,
 * and hides it once collecting is requested or the video reports. Init must run before Start,
 * which subscribes through the listener entity that OnDestroy releases. Click leads through the ad
 * service to OnReward, which changes the tally.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Ads;

/// <summary>Doubles the run's coins for a watched video, offered at the end of a run that earned some.</summary>
public sealed class EndGameRewardVideoButton : RewardButtonView, IAnyGameResultListener, IAnyCollectRoundResourcesRequestListener
{
    private const int CoinsWithoutTally = 20;
    private readonly ListenerEntity _metaListener = new();

    private Contexts _contexts = null!;
    private IAdService _ads = null!;
    private bool _granted;

    [Inject]
    public void Init(Contexts contexts, IAdService ads)
    {
        _contexts = contexts;
        _ads = ads;
    }

    protected override void Start()
    {
        base.Start();
        _metaListener.Get(_contexts.meta).AddAnyGameResultListener(this);
        _metaListener.Get(_contexts.meta).AddAnyCollectRoundResourcesRequestListener(this);
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value) =>
        Setup(_ads.IsRewardedAvailable() && RoundCoins() > 0);

    public void OnAnyCollectRoundResourcesRequest(MetaEntity entity) => Setup(false);

    protected override void Click()
    {
        // Cleared before the call because a service may report inside ShowRewarded; cleared
        // afterwards, a repeated true would turn 7 coins into 28.
        _granted = false;
        _ads.ShowRewarded(AdPlacements.DoubleReward, OnReward);
    }

    public void OnReward(bool rewarded)
    {
        Setup(false);
        if (!rewarded || _granted || !_contexts.meta.hasRoundResources)
            return;
        _granted = true;
        var values = _contexts.meta.roundResources.values;
        // A tally of 7 coins becomes 14; one without a coin entry gets 20.
        values[ResourceType.Coin] = values.TryGetValue(ResourceType.Coin, out var coins) ? ResourceWallet.Sum(coins, coins) : CoinsWithoutTally;
        _contexts.meta.ReplaceRoundResources(values);
    }

    private int RoundCoins() =>
        _contexts.meta.hasRoundResources ? _contexts.meta.roundResources.values.GetValueOrDefault(ResourceType.Coin) : 0;

    protected override void OnDestroy() => _metaListener.Release();
}
