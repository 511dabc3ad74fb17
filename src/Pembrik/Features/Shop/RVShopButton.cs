using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Ads;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>
/// Gives a token of a skin for a watched video, once per delay of the skin's rarity; while the delay runs the
/// caption counts it down.
/// </summary>
public sealed class RVShopButton : ShopPurchaseButton, IAnySkinUnlockedListener
{
    public const string Placement = "Skin token";

    public Skin? skin;

    private SkinService _skins = null!;
    private IAdService _ads = null!;
    private bool _granted;
    private int _shownSeconds = -1;
    private float _nextLook;

    // The delay is read from storage and a clock: a few looks a second keep the countdown exact to the second
    // without paying for it on every frame, shop open or not.
    private const float LookEvery = 0.2f;

    [Inject]
    public void Init(SkinService skins, IAdService ads)
    {
        _skins = skins;
        _ads = ads;
    }

    protected override void Start()
    {
        base.Start();
        Listener.AddAnySkinUnlockedListener(this);
    }

    public void OnAnySkinUnlocked(MetaEntity entity, Skin unlocked) => Refresh();

    protected override void Update()
    {
        // The countdown is rewritten once a second, not every frame.
        var now = Runtime.Time.UnscaledTime;
        if (now < _nextLook)
            return;
        _nextLook = now + LookEvery;
        var seconds = skin is null ? 0 : (int)Math.Ceiling(_skins.RVDelayRemaining(skin.rarity).TotalSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        Refresh();
    }

    protected override string Caption()
    {
        if (skin is null)
            return "";
        var wait = _skins.RVDelayRemaining(skin.rarity);
        if (wait > TimeSpan.Zero)
            return wait.ToString(wait.TotalHours >= 1 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.InvariantCulture);
        return _ads.IsRewardedAvailable() ? Localization.Or("shop.watch_video", "Watch video") : Localization.Or("shop.no_video", "No video");
    }

    protected override bool CanBuy() =>
        skin is not null && !_skins.IsUnlocked(skin) && _ads.IsRewardedAvailable() && _skins.RVDelayRemaining(skin.rarity) == TimeSpan.Zero;

    protected override void Buy()
    {
        _granted = false;
        _ads.ShowRewarded(Placement, OnReward);
    }

    /// <summary>A video reports its reward and then its closing; only the first true gives a token.</summary>
    public void OnReward(bool rewarded)
    {
        if (rewarded && !_granted && skin is not null)
        {
            _granted = true;
            _skins.SetRVDelay(skin.rarity);
            _skins.AddUnlockToken(skin, isRV: true);
            OnPurchased();
        }
        Refresh();
    }
}
