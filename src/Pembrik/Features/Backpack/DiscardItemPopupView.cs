using System.Globalization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Backpack;

/// <summary>
/// Asks before one copy of an item is discarded for the level's price in coins. Without the coins it says so and
/// its discard button cannot be pressed; a refused discard leaves the popup open with that word.
/// </summary>
public sealed class DiscardItemPopupView : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Button? acceptButton;
    public Button? cancelButton;
    public Label? priceText;
    public Image? icon;

    /// <summary>Shown while the wallet holds less than the price.</summary>
    public Label? notEnoughText;

    private BackpackItemView? _entry;
    private BackpackItems _items = null!;
    private ResourceService _resources = null!;

    [Inject]
    public void Init(Contexts contexts, ResourceService resources)
    {
        _items = new BackpackItems(contexts);
        _resources = resources;
    }

    /// <summary>The entry the popup is open for, if any.</summary>
    public BackpackItemView? Entry => _entry;

    public bool IsShown => canvasGroup is { Interactable: true };

    protected override void Start()
    {
        SetShown(false);
        acceptButton?.OnClick.AddListener(Accept);
        cancelButton?.OnClick.AddListener(Cancel);
    }

    public void Open(BackpackItemView entry)
    {
        _entry = entry;
        if (priceText != null)
            priceText.Text = _items.RemovePrice.ToString(CultureInfo.InvariantCulture);
        if (icon != null)
            icon.Sprite = entry.itemConfig?.sprite;
        SetShown(true);
        ShowWhetherPayable();
    }

    public void Accept()
    {
        if (_entry?.itemConfig is { } kind && !_items.TryDiscard(_resources, kind))
        {
            ShowWhetherPayable();
            return;
        }
        _entry?.Refresh();
        SetShown(false);
        Discarded?.Invoke();
    }

    /// <summary>Raised after a copy has gone, so the screen can close the gap an emptied entry leaves.</summary>
    public event Action? Discarded;

    /// <summary>Whether the popup says the coins are short (and its discard cannot be pressed).</summary>
    public bool SaysNotEnough => notEnoughText is { SceneObject.ActiveSelf: true };

    private void ShowWhetherPayable()
    {
        var payable = _items.CanPay(_resources);
        if (acceptButton != null)
            acceptButton.Interactable = payable;
        notEnoughText?.SceneObject.SetActive(!payable);
    }

    public void Cancel() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (canvasGroup == null)
            return;
        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
    }

    protected override void OnDestroy()
    {
        acceptButton?.OnClick.RemoveListener(Accept);
        cancelButton?.OnClick.RemoveListener(Cancel);
    }
}
