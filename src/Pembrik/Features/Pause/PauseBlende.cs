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
    private GameEntity? _listener;
    private MetaEntity? _levelListener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _gameObject = SceneObject;
        Register();
        _levelListener = contexts.meta.CreateEntity();
        _levelListener.AddAnyCurrentLevelListener(this);
        _gameObject.SetActive(false);
    }

    public void OnAnyPaused(GameEntity entity) => _gameObject.SetActive(true);

    public void OnAnyPausedRemoved(GameEntity entity) => _gameObject.SetActive(false);

    public void OnAnyCurrentLevel(MetaEntity entity, int number, Levels.LevelConfig levelConfig)
    {
        if (_listener is not { IsEnabled: true })
        {
            Register();
        }
        _gameObject.SetActive(_contexts.game.isPaused);
    }

    private void Register()
    {
        // Held, so that once a reset has destroyed it the context cannot hand it out again as another entity.
        _listener?.Release(this);
        _listener = _contexts.game.CreateEntity();
        _listener.Retain(this);
        _listener.AddAnyPausedListener(this);
        _listener.AddAnyPausedRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { IsEnabled: true })
        {
            _listener.Destroy();
        }
        _listener?.Release(this);
        _levelListener?.Destroy();
    }
}
