using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Offers;

/// <summary>The present of a won level: coins for a watched video, given once per offer.</summary>
public sealed class PresentOfferButton : RewardButtonView, IAnyOfferListener
{
    public const string Placement = "Present";

    public Label? caption;

    private OffersConfig _config = null!;
    private ResourceService _resources = null!;
    private IAdService _ads = null!;
    private readonly ListenerEntity _listener = new();
    private bool _granted;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(Contexts contexts, OffersConfig config, ResourceService resources, IAdService ads)
    {
        _config = config;
        _resources = resources;
        _ads = ads;
        _listener.Get(contexts.meta).AddAnyOfferListener(this);
    }

    public void OnAnyOffer(MetaEntity entity, OfferType value, int queueIdx)
    {
        if (value != OfferType.Present)
            return;
        _granted = false;
        Setup(_ads.IsRewardedAvailable());
        if (caption is not null)
            caption.Text = _localization.OrFormat("offer.present.text", "Watch a video for {0} coins", _config.presentCoins);
    }

    protected override void Click() => _ads.ShowRewarded(Placement, OnReward);

    /// <summary>A video reports its reward and then its closing; only the first true gives the coins.</summary>
    public void OnReward(bool rewarded)
    {
        if (!rewarded || _granted)
            return;
        _granted = true;
        _resources.Add(ResourceType.Coin, _config.presentCoins);
        Setup(false);
        if (caption is not null)
            caption.Text = $"+{_config.presentCoins} coins!";
    }

    protected override void OnDestroy() => _listener.Release();
}
