using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Open exactly while the run's result is its own.</summary>
public sealed class GameResultWindow : Behaviour, IAnyGameResultListener
{
    public GameResult result;

    private Window _window = null!;
    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Start()
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The result window '{Name}' needs a window.");
        _listener = _contexts.meta.CreateEntity();
        _listener.AddAnyGameResultListener(this);
        if (_contexts.meta.hasGameResult && _contexts.meta.gameResult.value != result)
        {
            _window.Close();
        }
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (value == result)
        {
            _window.Open();
        }
        else
        {
            _window.Close();
        }
    }

    protected override void OnDestroy() => _listener?.Destroy();
}
