/*
 * Switches a scene object on or off as the game state changes. Injection registers the component
 * as a listener on the meta context, each state change then decides visibility from the list of
 * states, and destruction releases the listener.
 */
using System.Collections;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Shows an object in some states only; with a delay it appears late but disappears at once.</summary>
public sealed class EnableOnGameState : Behaviour, IAnyGameStateListener
{
    public SceneObject? toEnable;

    public List<GameState> states = new();

    /// <summary>Seconds of game time before the object appears.</summary>
    public float delay;

    private ListenerEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (toEnable == null)
        {
            return;
        }
        var shown = states.Contains(current);
        // Only showing can wait: with a delay of 2 a listed state starts a two-second coroutine,
        // while an unlisted state, or a delay of 0, takes the immediate branch.
        if (shown && delay > 0)
        {
            StartCoroutine(EnableLater(toEnable));
        }
        else
        {
            toEnable.SetActive(shown);
        }
    }

    private IEnumerator EnableLater(SceneObject target)
    {
        yield return new WaitForSeconds(delay);
        target.SetActive(true);
    }

    protected override void OnDestroy() => _listener?.Release();
}
