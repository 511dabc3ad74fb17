/*
 * Passes a press on to the screen's Skip and lets a ButtonDelay switch the button's Interactable.
 * Init prepares the delay and listens for the game state; entering gameplay then wires the click
 * and the shop request listener, and each shop request runs the delay with the configured
 * skipButtonDelay.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.ItemChoice;

/// <summary>Skips the offer; it can be pressed only a while after each offer appears, so a skip is a choice, not a slip.</summary>
public sealed class SkipChoiceButton : Behaviour, IAnyGameStateListener, IAnyOpenItemShopRequestListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private PlayerConfig _playerConfig = null!;
    private ListenerEntity _listener = null!;
    private ButtonDelay _delay = null!;

    public Button? button;
    public ItemChoiceScreenView? screen;

    [Inject]
    public void Init(Contexts contexts, PlayerConfig playerConfig)
    {
        _contexts = contexts;
        _playerConfig = playerConfig;
        _listener = new ListenerEntity(this);
        button ??= SceneObject.GetComponent<Button>();
        _delay = new ButtonDelay(Runtime.Tweens, on =>
        {
            if (button is not null)
                button.Interactable = on;
        });
        _metaListener.Get(_contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        // Cleared first because gameplay can be entered repeatedly; otherwise one press would call
        // Skip several times. This also drops click handlers that other code put on the button.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(Click);
        if (!_listener.IsLive)
            _listener.Get(_contexts.game).AddAnyOpenItemShopRequestListener(this);
        _delay.Run(0f);
    }

    public void OnAnyOpenItemShopRequest(GameEntity entity) => _delay.Run(_playerConfig.skipButtonDelay);

    private void Click()
    {
        // Runs before Skip, so if skipping leads straight to a new shop request, that request's
        // delay is the later call.
        _delay.Run(0f);
        screen?.Skip();
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _metaListener.Release();
    }
}
