/*
 * Keeps the reroll button in step with the current reroll terms. Init registers for resource and
 * game state changes, and the first entry into gameplay adds the combat clock; resource and clock
 * events, like a press, all end in Refresh, which reads the terms anew from the screen's rules, so
 * no price or free count is stored here.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Resources;

namespace Pembrik.Features.ItemChoice;

/// <summary>Rerolls the offer; shows "Free" while free rerolls are left, else the price in coins.</summary>
public sealed class ItemsRerollButton : Behaviour, IAnyStoredResourcesListener, IAnyGameStateListener, IAnyCombatClockListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private ListenerEntity _clockListener = null!;

    public Button? button;
    public Label? priceText;
    public SceneObject? coinIcon;
    public string freeText = "Free";
    public ItemChoiceScreenView? screen;

    [Inject]
    public void Init(Contexts contexts, LocalizationService? localization = null)
    {
        freeText = localization.Or("offer.free", freeText);
        _contexts = contexts;
        _clockListener = new ListenerEntity(this);
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(Click);
        var listener = _metaListener.Get(_contexts.meta);
        listener.AddAnyStoredResourcesListener(this);
        listener.AddAnyGameStateListener(this);
        Refresh();
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) => Refresh();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        // Gameplay can be entered again while this listener is still live, and the check keeps it
        // from being registered twice.
        if (!_clockListener.IsLive)
            _clockListener.Get(_contexts.game).AddAnyCombatClockListener(this);
    }

    private void Click()
    {
        screen?.Reroll();
        Refresh();
    }

    private void Refresh()
    {
        // Without a screen, rules or terms the button, text and coin keep their last look.
        if (screen?.Rules?.RerollTerms() is not { } terms)
            return;
        if (button is not null)
            button.Interactable = ItemChoiceRules.CanReroll(terms);
        // With Free at 2 and Price at 50 the label shows freeText and the coin is hidden; with
        // Free at 0 it shows "50" beside the coin.
        var free = terms.Free > 0;
        if (priceText is not null)
            priceText.Text = free ? freeText : terms.Price.ToString(CultureInfo.InvariantCulture);
        coinIcon?.SetActive(!free);
    }

    protected override void OnDestroy()
    {
        // Still null if the object is destroyed before Init has run.
        _clockListener?.Release();
        _metaListener.Release();
    }
}
