/*
 * Sells levels of one stat for coins and draws the button that does it. UpdateState reads the
 * level, the cap, the price and the wallet afresh from the services and rewrites the whole
 * display; the upgrade tree window calls it whenever it refreshes its progress. Click makes the
 * purchase without redrawing anything itself, so the display catches up only at the next
 * UpdateState. The injected services have to be in place before either of them runs.
 */
using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Resources;

namespace Pembrik.Features.UpgradeTree;

/// <summary>
/// Buys the next level of one stat for coins and shows its level, its bonus now and after the purchase (with the
/// words that say which is which) and its price.
/// </summary>
public sealed class StatButtonWidget : Behaviour
{
    public const string LevelFormat = "Lvl. {0}";
    public const string BonusFormat = "+{0}";
    /// <summary>
    /// The first number is the bonus at the current level, the second the bonus one level higher: 4
    /// and 6 give "+4 → +6".
    /// </summary>
    public const string NowAndNextFormat = "+{0} → +{1}";
    public const string NowAndNextKey = "stat.now_next";
    public const string NowAndNext = "now → next";
    public const string NowKey = "stat.now";
    public const string Now = "now";
    public const string MaxText = "MAX";
    public const string MaxCode = "upgrade.max";

    public StatType statType;
    public Button? button;
    public Image? background;
    public SceneObject? canAffordVFX;
    public ParticleSystem? onBuyVFX;
    public Label? levelText;
    public Label? priceText;
    public Image? priceIcon;
    public Label? valueText;
    /// <summary>Says which of the bonuses is now and which after the purchase; optional.</summary>
    public Label? valueCaption;
    public Color canAffordColor = Color.White;
    public Color notAffordColor = Color.White;
    public Color maxColor = Color.White;

    private CharacterStatService _stats = null!;
    private CharacterProgressionService _progression = null!;
    private ResourceService _resources = null!;
    private AudioService _audio = null!;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(CharacterStatService stats, CharacterProgressionService progression, ResourceService resources, AudioService audio)
    {
        _stats = stats;
        _progression = progression;
        _resources = resources;
        _audio = audio;
    }

    protected override void Start() => button?.OnClick.AddListener(Click);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Click);

    public void UpdateState()
    {
        var max = _progression.GetMaxStatLevel();
        var level = _stats.GetStatLevel(statType);
        // Asked for without a stat type, unlike the level and the bonus, so the price does not
        // depend on which stat this button sells.
        var price = _stats.GetStatPrice();
        // Strictly below the cap: with a cap of 5, level 4 can still rise and level 5 cannot.
        var upgradable = level < max;
        var affordable = _resources.HasAmount(ResourceType.Coin, price);

        // Only the cap turns the button off. Too few coins leave it on, so the tap still reaches
        // Click and is answered with the rejected sound.
        if (button != null)
            button.Interactable = upgradable;
        var now = _stats.GetStatBonusValue(statType, level);
        if (valueText != null)
        {
            // The bonus for level + 1 is requested only below the cap, so the lookup never goes
            // past the highest level.
            valueText.Text = upgradable
                ? string.Format(CultureInfo.InvariantCulture, NowAndNextFormat, now, _stats.GetStatBonusValue(statType, level + 1))
                : string.Format(CultureInfo.InvariantCulture, BonusFormat, now);
        }
        if (valueCaption != null)
            valueCaption.Text = upgradable ? _localization.Or(NowAndNextKey, NowAndNext) : _localization.Or(NowKey, Now);
        if (background != null)
            background.Color = upgradable ? Color.White : maxColor;
        priceIcon?.SceneObject.SetActive(upgradable);
        if (priceText != null)
        {
            // At the cap there is no next level to price, so the word for the maximum takes the
            // number's place and the coin icon is hidden above.
            priceText.Text = upgradable ? price.ToString(CultureInfo.InvariantCulture) : _localization.Or(MaxCode, MaxText);
            priceText.Color = affordable ? canAffordColor : notAffordColor;
        }
        canAffordVFX?.SetActive(affordable && upgradable);
        if (levelText != null)
            levelText.Text = _localization.OrFormat("stat.level", LevelFormat, level);
    }

    /// <summary>Pays and raises the stat; the wallet's change then makes the window redraw the button.</summary>
    public void Click()
    {
        var clips = _audio.GetAudioConfig().clips;
        // The price is read again here, not taken from the label, and the stat rises only if the
        // payment succeeds.
        if (_resources.TryPurchase(ResourceType.Coin, _stats.GetStatPrice()))
        {
            _progression.UpgradeStat(statType);
            onBuyVFX?.Play();
            _audio.PlaySimple(clips.statBuySuccess);
        }
        else
        {
            _audio.PlaySimple(clips.statBuyRejected);
        }
    }
}
