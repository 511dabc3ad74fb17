using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.UpgradeTree;

/// <summary>One perk of the current character level on the upgrade tree: its picture, value, unlock level and whether it is active.</summary>
public sealed class PerkIcon : Behaviour, IPerkLevelsListener, IAnyGameStateListener, IAnyStoredResourcesListener
{
    public UpgradeLevel? perkConfig;
    public SceneObject? lockedBG;
    public SceneObject? unlockedBG;
    public Label? valueLabel;
    public Label? descriptionLabel;
    public Label? levelLabel;
    public Button? button;
    public Image? icon;
    public int windowIndex;

    private PerksService _perks = null!;
    // Made per icon, never in the field's initialiser: a copy of the template would share the template's helper, and
    // setting up the second icon would destroy the first one's listeners.
    private ListenerEntity? _listener;
    private Action<PerkIcon>? _clicked;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Inject(PerksService perks) => _perks = perks;

    protected override void Start()
    {
        button?.OnClick.AddListener(Click);
        _localization.Follow(this, UpdateIcon);
    }

    /// <summary>Shows the perk, listens for what changes it and writes the stat level at which it unlocks.</summary>
    public void Init(Contexts contexts, UpgradeLevel perk, int index, int level)
    {
        perkConfig = perk;
        windowIndex = index;
        Release();
        var listener = (_listener ??= new ListenerEntity()).Get(contexts.meta);
        listener.AddPerkLevelsListener(this);
        listener.AddAnyGameStateListener(this);
        listener.AddAnyStoredResourcesListener(this);
        UpdateIcon();
        if (levelLabel != null)
            levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What a tap on the icon does; one handler, replaced when the icon is set up again.</summary>
    public void OnClicked(Action<PerkIcon> handler) => _clicked = handler;

    /// <summary>Whether the perk takes effect: bought, or reached by the stats.</summary>
    public bool IsUnlocked() => perkConfig != null && PerkText.IsUnlocked(_perks, perkConfig);

    public void UpdateIcon()
    {
        if (perkConfig == null)
            return;
        var unlocked = IsUnlocked();
        lockedBG?.SetActive(!unlocked);
        unlockedBG?.SetActive(unlocked);
        if (icon != null)
            icon.Sprite = perkConfig.typeConfig.iconUnlocked;
        if (valueLabel != null)
            valueLabel.Text = PerkText.Format(_perks, perkConfig, PerkText.Of(_localization, perkConfig.typeConfig, "value", perkConfig.typeConfig.valueFormat));
    }

    public void OnPerkLevelChanged() => UpdateIcon();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => UpdateIcon();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => UpdateIcon();

    /// <summary>Lets go of the listener entity, when the icon goes back to its pool.</summary>
    public void Release() => _listener?.Release();

    private void Click() => _clicked?.Invoke(this);

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(Click);
        Release();
    }
}
