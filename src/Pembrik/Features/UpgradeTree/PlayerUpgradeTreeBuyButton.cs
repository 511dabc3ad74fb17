using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Resources;

namespace Pembrik.Features.UpgradeTree;

/// <summary>Buys a perk of the upgrade tree for coins, when it is the next one of its type.</summary>
public sealed class PlayerUpgradeTreeBuyButton : Behaviour
{
    /// <summary>The perk takes effect already: bought, or reached by the stats.</summary>
    public const int AlreadyUnlocked = 0;

    /// <summary>An earlier perk of the same type has to come first.</summary>
    public const int NotNext = 1;

    public const int CannotAfford = 3;
    public const int Available = 4;

    public Label? priceText;
    public Color canAffordColor = Color.White;
    public Color notAffordColor = Color.White;
    public Button? button;

    /// <summary>Says what the perk's state is and what buying it does; optional.</summary>
    public Label? stateText;

    public Color activeColor = Color.White;
    public Color stateColor = Color.White;

    public const string ActiveKey = "perk.state.active";
    public const string ActiveText = "Active in your runs";
    public const string BuyKey = "perk.state.buy";
    public const string BuyText = "Once bought, it works from your next run";
    /// <summary>What the coins buy: the perk now, where the stats would bring it later for free.</summary>
    public const string BuyOrFreeKey = "perk.state.buy_or_free";
    public const string BuyOrFreeText = "Once bought, it works from your next run. It also comes free at {0} stat levels on hero level {1}.";
    public const string NoCoinsKey = "perk.state.no_coins";
    public const string NoCoinsText = "Not enough coins to buy it";
    public const string EarlierKey = "perk.state.earlier";
    public const string EarlierText = "Get the earlier perk of this kind first";

    private Contexts _contexts = null!;
    private ResourceService _resources = null!;
    private PerksService _perks = null!;
    private LocalizationService? _localization;
    private bool _listening;

    public UpgradeLevel? upgradeInfo { get; private set; }

    [Inject]
    public void Init(Contexts contexts, ResourceService resources, PerksService perks, LocalizationService? localization = null)
    {
        _localization = localization;
        _contexts = contexts;
        _resources = resources;
        _perks = perks;
    }

    public int CheckAvailability()
    {
        if (upgradeInfo == null)
            return AlreadyUnlocked;
        // A perk the stats have reached counts without its stored level, and is not sold a second time.
        if (_perks.IsActive(upgradeInfo))
            return AlreadyUnlocked;
        var current = _perks.GetCurrentUpgradeLevel(upgradeInfo.typeConfig.type);
        if (_perks.GetLevelOfUpgrade(upgradeInfo) != current + 1)
            return NotNext;
        if (!_resources.HasAmount(ResourceType.Coin, upgradeInfo.price))
            return CannotAfford;
        return Available;
    }

    /// <summary>
    /// Offers the perk: the button works only when it can be bought now, and the price shows whether it is affordable.
    /// A perk that takes effect already is not offered: the button goes and the state says it is active.
    /// </summary>
    public void UpdateState(UpgradeLevel perk)
    {
        if (!_listening && button != null)
        {
            button.OnClick.AddListener(OnClick);
            _listening = true;
        }
        upgradeInfo = perk;
        var availability = CheckAvailability();
        SceneObject.SetActive(availability != AlreadyUnlocked);
        if (button != null)
            button.Interactable = availability == Available;
        if (priceText != null)
        {
            priceText.Text = perk.price.ToString(CultureInfo.InvariantCulture);
            priceText.Color = _resources.HasAmount(ResourceType.Coin, perk.price) ? canAffordColor : notAffordColor;
        }
        if (stateText != null)
        {
            stateText.Text = availability switch
            {
                AlreadyUnlocked => _localization.Or(ActiveKey, ActiveText),
                NotNext => _localization.Or(EarlierKey, EarlierText),
                CannotAfford => _localization.Or(NoCoinsKey, NoCoinsText),
                _ => _perks.FreeAt(perk) is { } free
                    ? _localization.OrFormat(BuyOrFreeKey, BuyOrFreeText, free.StatLevels, free.HeroLevel)
                    : _localization.Or(BuyKey, BuyText),
            };
            stateText.Color = availability == AlreadyUnlocked ? activeColor : stateColor;
        }
    }

    /// <summary>
    /// Pays and stores the perk's rank as its own type's level. Attack and defence perks count as themselves too:
    /// raising the health perk's level in their place would sell one perk and hand over another.
    /// </summary>
    public void OnClick()
    {
        if (upgradeInfo == null || CheckAvailability() != Available || !_resources.TryPurchase(ResourceType.Coin, upgradeInfo.price))
            return;
        _perks.RaiseLevel(upgradeInfo);
        UpdateState(upgradeInfo);
    }

    protected override void OnDestroy()
    {
        if (_listening)
            button?.OnClick.RemoveListener(OnClick);
    }
}
