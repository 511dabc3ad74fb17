using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Opens its window when its state is entered. It never closes it itself: the state windows share a group that
/// keeps one open.
/// </summary>
public sealed class GameStateWindow : Behaviour, IAnyGameStateListener
{
    public GameState state;

    private Window _window = null!;
    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Start()
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The state window '{Name}' needs a window.");
        _listener = _contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
        if (_contexts.meta.hasGameState && _contexts.meta.gameState.current != state)
        {
            _window.Close();
        }
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == state)
        {
            _window.Open();
        }
    }

    protected override void OnDestroy() => _listener?.Destroy();
}
