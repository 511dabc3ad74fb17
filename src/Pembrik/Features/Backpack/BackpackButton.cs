/*
 * Turns a click into an open-backpack request entity and keeps the button interactable only while
 * the combat clock is in ItemPick or PlayerSpin. Init subscribes to the game state on the meta
 * context; entering Gameplay then renews the game-context listeners and the button's entity where
 * they are gone. Between those entries, spinning and clock events set the button.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Backpack;

/// <summary>
/// Opens the backpack; usable only between spins (while the clock waits for a spin or an item pick). Its entity
/// carries its scene object, where new items fly when the board is full.
/// </summary>
public sealed class BackpackButton : Behaviour, IAnyGameStateListener, IAnySpinningListener, IAnyCombatClockListener
{
    public Button? button;

    private Contexts _contexts = null!;
    private GameStateService _gameState = null!;
    private ListenerEntity _listener = null!;
    private readonly ListenerEntity _stateListener = new();
    private GameEntity? _buttonEntity;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState)
    {
        _contexts = contexts;
        _gameState = gameState;
        _listener = new ListenerEntity(this);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        AdoptButtonEntity();
    }

    protected override void Awake()
    {
        button ??= SceneObject.GetComponent<Button>();
        // The lambda reads _contexts at the click, so Awake may run before Init.
        button?.OnClick.AddListener(() => _contexts.game.CreateEntity().isOpenBackpackViewRequest = true);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        if (!_listener.IsLive)
        {
            // Both subscriptions sit on one entity, so a single IsLive test and a single Release
            // cover them together.
            var listener = _listener.Get(_contexts.game);
            listener.AddAnySpinningListener(this);
            listener.AddAnyCombatClockListener(this);
        }
        // A level unload empties the game context, and with it the entity this button made.
        AdoptButtonEntity();
        // Takes the clock as it stands now instead of waiting for its next event; with no clock
        // the button is disabled.
        SetUsable(_contexts.game.hasCombatClock && IsBetweenSpins(_contexts.game.combatClock.current));
    }

    /// <summary>
    /// PlayerSpin counts as between spins, so the clock alone would leave the button usable once a
    /// spin begins.
    /// </summary>
    public void OnAnySpinning(GameEntity entity) => SetUsable(false);

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) => SetUsable(IsBetweenSpins(current));

    public static bool IsBetweenSpins(CombatClockState state) => state is CombatClockState.ItemPick or CombatClockState.PlayerSpin;

    private void AdoptButtonEntity()
    {
        // The kept reference can outlive its entity, so it counts only while enabled and still
        // flagged. Otherwise an already flagged entity is preferred to a new one.
        if (_buttonEntity is { IsEnabled: true, isBackpackButton: true })
            return;
        _buttonEntity = _contexts.game.backpackButtonEntity;
        if (_buttonEntity != null)
            return;
        _buttonEntity = _contexts.game.CreateEntity();
        _buttonEntity.isBackpackButton = true;
        _buttonEntity.AddSceneNode(SceneObject);
    }

    private void SetUsable(bool usable)
    {
        if (button != null)
            button.Interactable = usable;
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _stateListener.Release();
    }
}
