/*
 * Turns a button click into at most one SetPause call, chosen by the service's flag first and the
 * meta context's game state second.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Pause;

/// <summary>Pauses and resumes gameplay. Resuming works in any state, so a pause can never be left standing.</summary>
public sealed class PauseButton : Behaviour
{
    private PauseService _pauseService = null!;
    private Contexts _contexts = null!;
    private Button? _button;

    [Inject]
    public void Init(PauseService pauseService, Contexts contexts)
    {
        _pauseService = pauseService;
        _contexts = contexts;
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        // The flag flips at once while the time scale eases over 0.2 seconds, so a second click
        // during the fade already reverses it.
        if (_pauseService.IsPaused)
        {
            _pauseService.SetPause(false);
        }
        else if (_contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay)
        {
            _pauseService.SetPause(true);
        }
    }
}
