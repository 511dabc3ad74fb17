using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Opens its window when the value it listens for (the game state, the run's result) becomes its own. A window in a
/// group that keeps one open leaves closing to the group; one standing alone closes itself on any other value.
/// </summary>
public abstract class GameValueWindow<TValue> : Behaviour
    where TValue : struct, Enum
{
    private readonly bool _closesOnOtherValue;
    private readonly ListenerEntity _listener = new();
    private Window _window = null!;

    protected GameValueWindow(bool closesOnOtherValue) => _closesOnOtherValue = closesOnOtherValue;

    protected Contexts Contexts { get; private set; } = null!;

    /// <summary>The value the window is open for.</summary>
    protected abstract TValue OwnValue { get; }

    /// <summary>The value now, or none before the first one is set.</summary>
    protected abstract TValue? CurrentValue { get; }

    protected abstract void Listen(MetaEntity listener);

    [Inject]
    public void Init(Contexts contexts) => Contexts = contexts;

    protected override void Start()
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The window '{Name}' needs a window.");
        Listen(_listener.Get(Contexts.meta));
        if (CurrentValue is { } current && !current.Equals(OwnValue))
        {
            _window.Close();
        }
    }

    protected void Show(TValue value)
    {
        if (value.Equals(OwnValue))
        {
            _window.Open();
        }
        else if (_closesOnOtherValue)
        {
            _window.Close();
        }
    }

    protected override void OnDestroy() => _listener.Release();
}
