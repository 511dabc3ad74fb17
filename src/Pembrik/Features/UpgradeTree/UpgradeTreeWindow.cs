/*
 * Runs the character screen by listening to the meta entity. Start calls Init, which builds the
 * perk icons, hooks the window's opening and closing, subscribes to the wallet, perk levels,
 * level-ups and granted perks, and then fills in the numbers. SetupProgress rebuilds pooled
 * objects and runs at start and on a level-up, while UpdateProgress only rewrites the bar, the
 * stat buttons and the count, so it can run on every coin or perk change. A tap on an icon comes
 * back through IconClicked, which opens or closes the details popup.
 */
using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Pools;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.UpgradeTree;

/// <summary>
/// The character screen: the three stat buttons, the bar of stat levels bought in this character level with the
/// two perks it unlocks on the way, and the popups that announce a perk or a level-up.
/// </summary>
public sealed class UpgradeTreeWindow : Behaviour, IPerkLevelsListener, IAnyStoredResourcesListener,
    IAnyCharacterLevelUpListener, IAnyAddPerkListener, IPointerDownHandler
{
    /// <summary>The perks of one character level: perk1 and perk2.</summary>
    public const int PerksShown = 2;

    public SceneObject? iconPrefab;
    public SceneObject? lineConnectorPrefab;
    public RectTransform? iconsParent;
    public PerkDetailsPopup? detailsPopup;
    public Slider? progressBar;
    public LevelUpPopupWidget? levelUpPopup;
    public RewardPopupWidget? rewardPopup;
    public StatButtonWidget? attackStatButton;
    public StatButtonWidget? defenceStatButton;
    public StatButtonWidget? healthStatButton;
    public Label? skillLevelsText;

    /// <summary>
    /// Everything taken from the pools for the bar, the connecting line included; SetupProgress
    /// returns it from this list. The list below holds only the icons.
    /// </summary>
    private readonly List<SceneObject> _progressionIcons = [];
    private readonly List<PerkIcon> _iconsSpawned = [];
    private IObjectPoolService _pools = null!;
    private CharacterProgressionService _progression = null!;
    private CharacterProgressionConfig _progressionConfig = null!;
    private CharacterStatService _stats = null!;
    private AudioService _audio = null!;
    private Contexts _contexts = null!;
    private Window? _myWindow;
    private readonly ListenerEntity _listener = new();

    public IReadOnlyList<PerkIcon> IconsSpawned => _iconsSpawned;

    public IReadOnlyList<SceneObject> ProgressionIcons => _progressionIcons;

    [Inject]
    public void Inject(IObjectPoolService pools, CharacterProgressionService progression, CharacterProgressionConfig progressionConfig,
        CharacterStatService stats, AudioService audio, Contexts contexts)
    {
        _pools = pools;
        _progression = progression;
        _progressionConfig = progressionConfig;
        _stats = stats;
        _audio = audio;
        _contexts = contexts;
    }

    // On start, once every view of the screen (the stat buttons among them) has its services.
    protected override void Start() => Init(_contexts);

    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _myWindow = GetComponent<Window>();
        SetupProgress();
        if (_myWindow != null)
        {
            // Once here, not in each rebuild: a handler per rebuild would pile up with every level-up.
            _myWindow.Opened.Add(OnWindowOpened);
            _myWindow.Closed.Add(OnWindowClosed);
        }
        // Last among its siblings, the popup is drawn over the others.
        detailsPopup?.Transform.SetAsLastSibling();
        var listener = _listener.Get(contexts.meta);
        listener.AddAnyStoredResourcesListener(this);
        listener.AddPerkLevelsListener(this);
        listener.AddAnyCharacterLevelUpListener(this);
        listener.AddAnyAddPerkListener(this);
        UpdateProgress();
    }

    /// <summary>Rebuilds the two perk icons and the line between them for the current character level.</summary>
    public void SetupProgress()
    {
        _iconsSpawned.Clear();
        foreach (var spawned in _progressionIcons)
        {
            // The listener goes before the object returns to its pool; otherwise a pooled icon
            // would still be told of perk and wallet changes. The line has no PerkIcon and is
            // simply returned.
            spawned.GetComponent<PerkIcon>()?.Release();
            _pools.Destroy(spawned);
        }
        _progressionIcons.Clear();

        var levels = _progressionConfig.statsOnCharacterLevel;
        // The old icons are gone by now, so leaving here shows an empty bar rather than the perks
        // of an earlier level.
        if (levels.Count == 0 || iconPrefab == null || iconsParent == null || !_contexts.meta.hasCharacterProgression)
            return;
        // Character levels past the end of the table reuse its last entry: with 10 entries, level
        // 12 reads index 9.
        var entry = levels[Math.Min(_contexts.meta.characterProgression.characterLevel, levels.Count - 1)];
        UpgradeLevel?[] perks = [entry.perk1, entry.perk2];
        for (var index = 0; index < PerksShown; index++)
        {
            // A missing perk is skipped but keeps its place: perk2 alone still gets index 1 and
            // stands at two thirds of the bar.
            if (perks[index] is not { } perk)
                continue;
            var copy = _pools.Create(iconPrefab);
            copy.Transform.SetParent(iconsParent, worldPositionStays: false);
            PlaceAlongBar(copy, index);
            var icon = copy.GetComponent<PerkIcon>()!;
            // The index becomes the icon's windowIndex, by which IconClicked tells whether the
            // open popup belongs to the tapped icon.
            icon.Init(_contexts, perk, index, _progression.GetStatsLevelForPerk(perk));
            icon.OnClicked(IconClicked);
            copy.Transform.LocalScale = Vector3.One;
            _iconsSpawned.Add(icon);
            _progressionIcons.Add(copy);
        }
        if (lineConnectorPrefab != null)
        {
            var line = _pools.Create(lineConnectorPrefab);
            line.Transform.SetParent(iconsParent, worldPositionStays: false);
            // First among its siblings, the line is drawn behind the icons it joins.
            line.Transform.SetAsFirstSibling();
            if (line.Transform is RectTransform rect)
            {
                // Anchored from the first threshold to the last, one third to two thirds of the
                // parent's width. With a zero width in SizeDelta the line spans exactly that
                // stretch at any screen size, and keeps its own height.
                rect.AnchorMin = new Vector2(Threshold(0), 0.5f);
                rect.AnchorMax = new Vector2(Threshold(PerksShown - 1), 0.5f);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = new Vector2(0, rect.SizeDelta.Y);
            }
            _progressionIcons.Add(line);
        }
    }

    /// <summary>Refreshes the progress bar, the stat buttons and the count of stat levels bought.</summary>
    public void UpdateProgress()
    {
        if (!_contexts.meta.hasCharacterProgression)
            return;
        var p = _contexts.meta.characterProgression;
        var bought = p.defenceStatLevel + p.healthStatLevel + p.attackStatLevel;
        // Three stats share the bar. With a maximum of 5 each, full is 15, and levels of 2, 1 and
        // 3 show as "6/15".
        var full = 3 * _progressionConfig.maxStatsLevel;
        if (progressBar != null)
            progressBar.Value = Progress.Fraction(bought, full);
        attackStatButton?.UpdateState();
        defenceStatButton?.UpdateState();
        healthStatButton?.UpdateState();
        // The bar's own count: the stat levels of this hero level, out of those that fill it.
        if (skillLevelsText != null)
            skillLevelsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", bought, full);
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => UpdateProgress();

    public void OnPerkLevelChanged() => UpdateProgress();

    public void OnAnyCharacterLevelUp(MetaEntity entity, int level)
    {
        _audio.PlaySimple(_audio.GetAudioConfig().clips.levelUpMetaUI);
        levelUpPopup?.Open();
        // The new character level has its own pair of perks, so the icons are rebuilt and not just
        // refreshed.
        SetupProgress();
    }

    public void OnAnyAddPerk(MetaEntity entity, UpgradeLevel perk)
    {
        rewardPopup?.Open(perk);
        _audio.PlaySimple(_audio.GetAudioConfig().clips.minorUpgradeMetaUI);
    }

    public void OnPointerDown(PointerEventData data) => detailsPopup?.Close();

    private void OnWindowOpened(Window window) => UpdateProgress();

    private void OnWindowClosed(Window window) => detailsPopup?.Close();

    private void IconClicked(PerkIcon icon)
    {
        if (detailsPopup != null && icon.perkConfig != null)
        {
            // A second tap on the same icon closes its popup; a tap on the other icon moves the
            // popup there with that icon's perk.
            if (detailsPopup.WindowIndex == icon.windowIndex && detailsPopup.IsOpened)
                detailsPopup.Close();
            else
                detailsPopup.Open(icon.windowIndex, BelowIcon(icon), icon.perkConfig);
        }
        icon.UpdateIcon();
    }

    /// <summary>Where on the window the popup hangs from: the bottom middle of the icon's button.</summary>
    private Vector2 BelowIcon(PerkIcon icon)
    {
        // The button's transform is preferred, the icon's own is the fallback. A button placed on
        // a transform that is not a RectTransform would make the cast throw.
        var target = (RectTransform?)(icon.button?.Transform ?? icon.Transform as RectTransform);
        var window = (RectTransform)Transform;
        if (target == null)
            return Vector2.Zero;
        var rect = target.CanvasRect();
        var origin = window.CanvasRect();
        // Subtracting the window's corner turns canvas coordinates into window ones. An icon at
        // (100, 40) sized 60 by 60, in a window at (20, 10), gives (110, 90).
        return new Vector2(rect.X + rect.Width / 2 - origin.X, rect.Y + rect.Height - origin.Y);
    }

    /// <summary>The perks unlock at one third and two thirds of the stat levels of a character level.</summary>
    private static float Threshold(int index) => (index + 1) / (float)(PerksShown + 1);

    private static void PlaceAlongBar(SceneObject icon, int index)
    {
        if (icon.Transform is not RectTransform rect)
            return;
        // Both anchors meet at one point, so the icon keeps its size and its centre sits on the
        // threshold.
        rect.AnchorMin = rect.AnchorMax = new Vector2(Threshold(index), 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        _myWindow?.Opened.Remove(OnWindowOpened);
        _myWindow?.Closed.Remove(OnWindowClosed);
        // The window's own subscriptions end here; the icons hold separate listener entities,
        // which the loop below lets go.
        _listener.Release();
        foreach (var icon in _iconsSpawned)
            icon.Release();
    }
}
