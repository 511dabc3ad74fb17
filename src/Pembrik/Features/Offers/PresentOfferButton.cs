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

    /// <summary>The offer's line above the button.</summary>
    public Label? caption;

    /// <summary>The button's own caption, which says what the video gives.</summary>
    public Label? buttonCaption;

    public const string TextFormat = "A present: watch a video for {0} coins";
    public const string ButtonFormat = "+{0} coins (video)";
    public const string GivenFormat = "+{0} coins!";

    private OffersConfig _config = null!;
    private ResourceService _resources = null!;
    private IAdService _ads = null!;
    private LocalizationService? _localization;
    private readonly ListenerEntity _listener = new();
    private bool _granted;

    [Inject]
    public void Init(Contexts contexts, OffersConfig config, ResourceService resources, IAdService ads, LocalizationService? localization = null)
    {
        _localization = localization;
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
        Say(caption, "offer.present.text", TextFormat);
        Say(buttonCaption, "offer.present.button", ButtonFormat);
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
        Say(caption, "offer.present.given", GivenFormat);
    }

    private void Say(Label? label, string key, string format)
    {
        if (label is not null)
            label.Text = _localization.OrFormat(key, format, _config.presentCoins);
    }

    protected override void OnDestroy() => _listener.Release();
}
