/*
 * Shows its own object while the game context's paused flag is set, driven by two listeners. One
 * hears the flag change; the other sits in the meta context and, on a level change, renews the
 * first if it is gone.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Pause;

/// <summary>
/// The overlay shown while paused. Its listener lives in the game context, which every level unload empties,
/// so it registers again whenever a level has loaded.
/// </summary>
public sealed class PauseBlende : Behaviour, IAnyPausedListener, IAnyPausedRemovedListener, IAnyCurrentLevelListener
{
    private Contexts _contexts = null!;
    private SceneObject _gameObject = null!;
    private ListenerEntity _listener = null!;
    private ListenerEntity? _levelListener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _gameObject = SceneObject;
        _listener = new ListenerEntity(this);
        Register();
        _levelListener = new ListenerEntity(this);
        _levelListener.Get(contexts.meta).AddAnyCurrentLevelListener(this);
        // Hidden only once both listeners are in place, because they are what switches the object
        // on again.
        _gameObject.SetActive(false);
    }

    public void OnAnyPaused(GameEntity entity) => _gameObject.SetActive(true);

    public void OnAnyPausedRemoved(GameEntity entity) => _gameObject.SetActive(false);

    public void OnAnyCurrentLevel(MetaEntity entity, int number, Content.Configs.LevelConfig levelConfig)
    {
        // A live listener already holds both callbacks, so only a lost one is registered again.
        if (!_listener.IsLive)
        {
            Register();
        }
        // Taken from the flag itself, since a change made while no listener was registered brought
        // no callback.
        _gameObject.SetActive(_contexts.game.isPaused);
    }

    private void Register()
    {
        var listener = _listener.Get(_contexts.game);
        listener.AddAnyPausedListener(this);
        listener.AddAnyPausedRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _levelListener?.Release();
    }
}
