/*
 * Shows one perk's texts in a popup that is hidden through its CanvasGroup. Init hides it and
 * makes its own button close it; Open stores the perk, fills the texts, places the popup and only
 * then shows it. Close just hides it, so WindowIndex and upgradeInfo go on naming the last perk
 * opened.
 */
using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.UpgradeTree;

/// <summary>The name and description of a perk, shown by its icon; a tap on it closes it.</summary>
public sealed class PerkDetailsPopup : Behaviour
{
    public Label? labelText;
    public Label? descriptionText;

    /// <summary>Offers the shown perk for coins; optional.</summary>
    public PlayerUpgradeTreeBuyButton? buyButton;

    private PerksService _perks = null!;
    private CanvasGroup? _canvasGroup;
    private Button? _closeButton;

    public int WindowIndex { get; private set; }

    public UpgradeLevel? upgradeInfo { get; private set; }

    /// <summary>
    /// Read from the canvas group instead of a flag of its own; without a group it is false.
    /// </summary>
    public bool IsOpened => _canvasGroup?.Interactable ?? false;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(PerksService perks)
    {
        _perks = perks;
        _canvasGroup = GetComponent<CanvasGroup>();
        _canvasGroup?.SetActive(false);
        _closeButton = GetComponent<Button>();
        _closeButton?.OnClick.AddListener(Close);
    }

    /// <summary>Shows the perk with the popup's top edge at the given point of the window.</summary>
    public void Open(int index, Vector2 position, UpgradeLevel perk)
    {
        WindowIndex = index;
        upgradeInfo = perk;
        // The description is looked up for the language first, then formatted with the perk, while
        // the name below is shown as looked up.
        if (descriptionText != null)
            descriptionText.Text = PerkText.Format(_perks, perk, PerkText.Of(_localization, perk.typeConfig, "desc", perk.typeConfig.description));
        if (labelText != null)
            labelText.Text = PerkText.Of(_localization, perk.typeConfig, "name", perk.typeConfig.nameText);
        // On a RectTransform the point is an anchored position; on a plain transform it becomes a
        // position with z 0.
        if (Transform is RectTransform rect)
            rect.AnchoredPosition = position;
        else
            Transform.Position = new Vector3(position, 0f);
        // Updated before the popup appears, so the button does not show the state of the perk
        // opened before.
        buyButton?.UpdateState(perk);
        _canvasGroup?.SetActive(true);
    }

    public void Close() => _canvasGroup?.SetActive(false);

    /// <summary>
    /// False until a perk has been opened; after that it answers for the last one, even while the
    /// popup is closed.
    /// </summary>
    public bool IsUnlocked() => upgradeInfo != null && IsUnlocked(upgradeInfo);

    public bool IsUnlocked(UpgradeLevel perk) => PerkText.IsUnlocked(_perks, perk);

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(Close);
}
