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
    /// <summary>The set's headline when some of its items are new to the player's runs.</summary>
    public SceneObject? newItemsLabel;
    /// <summary>The headline when every item of the set has come up in a run already.</summary>
    public SceneObject? moreOftenLabel;
    public SceneObject? perkReward;
    public Transform? itemsParent;
    public SceneObject? rewardItemPrefab;
    public Label? perkRewardText;
    public Label? perkRewardLabel;
    public Image? perkIcon;

    private readonly List<ItemRewardWidget> _items = [];
    private SetProgressionConfig _sets = null!;
    private DiContainer _container = null!;
    private Contexts? _contexts;
    private Levels.LevelService? _levels;
    private PerksService? _perks;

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

    [Inject]
    public void InitOffered(Contexts contexts, Levels.LevelService? levels = null, PerksService? perks = null)
    {
        _contexts = contexts;
        _levels = levels;
        _perks = perks;
    }

    /// <summary>The items of the set last shown, as the popup shows them.</summary>
    public IReadOnlyList<CellItemConfig> ShownItems { get; private set; } = [];

    /// <summary>
    /// The items the runs have put on offer so far: those of every level completed (its starting items and its
    /// pool) and of the sets unlocked before this one.
    /// </summary>
    private HashSet<CellItemConfig> OfferedSoFar(ItemsSetConfig set)
    {
        var offered = new HashSet<CellItemConfig>();
        void Add(IEnumerable<WeightedCellItem> items)
        {
            foreach (var weighted in items)
            {
                if (weighted.item != null)
                    offered.Add(weighted.item);
            }
        }
        if (_contexts is { } contexts && _levels != null && contexts.meta.hasCurrentZone && contexts.meta.hasCurrentLevel)
        {
            var zones = _levels.Table.Zones.zones;
            var zoneNumber = contexts.meta.currentZone.number;
            for (var z = 0; z < zones.Count && z <= zoneNumber; z++)
            {
                var levels = zones[z].levels;
                var completed = z < zoneNumber ? levels.Count : Math.Min(contexts.meta.currentLevel.number, levels.Count);
                for (var l = 0; l < completed; l++)
                {
                    offered.UnionWith(levels[l].availableItems);
                    foreach (var pool in levels[l].progressionSets)
                        Add(pool.items);
                    Add(levels[l].progressionExtraItems);
                }
            }
        }
        foreach (var unlocked in _perks?.GetUnlockedSets() ?? [])
        {
            if (!ReferenceEquals(unlocked, set))
                Add(unlocked.items);
        }
        return offered;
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
        // Only what is new to the player's runs is announced as new; a set whose items have all come up already
        // says that they come up more often now, which is what the set's weights in the pool do.
        var set = _sets.sets[(int)perk.boostValue];
        var all = set.items.Select(w => w.item).OfType<CellItemConfig>().Distinct().ToList();
        var offered = OfferedSoFar(set);
        var fresh = all.Where(item => !offered.Contains(item)).ToList();
        ShownItems = fresh.Count > 0 ? fresh : all;
        newItemsLabel?.SetActive(fresh.Count > 0);
        moreOftenLabel?.SetActive(fresh.Count == 0);
        if (rewardItemPrefab != null && itemsParent != null)
        {
            foreach (var item in ShownItems)
            {
                var copy = _container.InstantiateTemplate(rewardItemPrefab, itemsParent);
                copy.SetActive(true);
                var widget = copy.GetComponent<ItemRewardWidget>()!;
                if (widget.icon != null)
                    widget.icon.Sprite = item.sprite;
                _items.Add(widget);
            }
        }
        perkReward?.SetActive(false);
        cardSetReward?.SetActive(true);
    }
}
