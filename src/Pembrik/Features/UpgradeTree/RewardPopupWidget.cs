using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.UpgradeTree;

/// <summary>Announces a perk granted by the stats: its bonus, or the items of the set it unlocks.</summary>
public sealed class RewardPopupWidget : PopupWidget
{
    public SceneObject? cardSetReward;
    public SceneObject? perkReward;
    public Transform? itemsParent;
    public SceneObject? rewardItemPrefab;
    public Label? perkRewardText;
    public Label? perkRewardLabel;
    public Image? perkIcon;

    private readonly List<ItemRewardWidget> _items = [];
    private SetProgressionConfig _sets = null!;
    private DiContainer _container = null!;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    public UpgradeLevel? ShownPerk { get; private set; }

    public IReadOnlyList<ItemRewardWidget> Items => _items;

    [Inject]
    public void Init(SetProgressionConfig sets, DiContainer container)
    {
        _sets = sets;
        _container = container;
    }

    public void Open(UpgradeLevel perk)
    {
        ShownPerk = perk;
        var type = perk.typeConfig;
        if (type.type == BoostType.CardSet)
        {
            ShowCardSet(perk);
        }
        else
        {
            if (perkRewardLabel != null)
                perkRewardLabel.Text = Headline(type, _localization);
            ShowPerk(perk);
        }
        Show();
    }

    /// <summary>
    /// The headline of a perk type. Every type gets its own, so the popup never keeps the words of the perk
    /// it showed before.
    /// </summary>
    public static string Headline(PerkTypeConfig type, LocalizationService? localization = null) => type.type switch
    {
        BoostType.HealthBoost => localization.Or("popup.perk.health", "Bonus to Base Health!"),
        BoostType.GoldBoost => localization.Or("popup.perk.gold", "Bonus to Earnings!"),
        BoostType.FreeReroll => localization.Or("popup.perk.freereroll", "+1 Free Reroll!"),
        _ => localization.OrFormat("popup.perk.named", "{0}!", PerkText.Of(localization, type, "name", type.nameText)),
    };

    private void ShowPerk(UpgradeLevel perk)
    {
        cardSetReward?.SetActive(false);
        perkReward?.SetActive(true);
        if (perkIcon != null)
            perkIcon.Sprite = perk.typeConfig.iconUnlocked;
        if (perkRewardText != null)
            perkRewardText.Text = TextFormat.Fill(PerkText.Of(_localization, perk.typeConfig, "value", perk.typeConfig.valueFormat), perk.boostValue);
    }

    private void ShowCardSet(UpgradeLevel perk)
    {
        foreach (var item in _items)
            SceneObject.Destroy(item.SceneObject);
        _items.Clear();
        if (rewardItemPrefab != null && itemsParent != null)
        {
            foreach (var weighted in _sets.sets[(int)perk.boostValue].items)
            {
                var copy = _container.InstantiateTemplate(rewardItemPrefab, itemsParent);
                copy.SetActive(true);
                var widget = copy.GetComponent<ItemRewardWidget>()!;
                if (widget.icon != null)
                    widget.icon.Sprite = weighted.item?.sprite;
                _items.Add(widget);
            }
        }
        perkReward?.SetActive(false);
        cardSetReward?.SetActive(true);
    }
}
