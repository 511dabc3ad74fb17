using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Input;

/// <summary>
/// Development keys: left Control flips the listed objects on and off (a clean view for screenshots), Space
/// asks for a spin. Only in a development run; in a normal run the component switches itself off.
/// </summary>
public sealed class DisableOnKeyPressed : Behaviour
{
    private Contexts? _contexts;
    private DebugConsole? _console;

    public List<SceneObject> itemsToDisable = new();

    [Inject]
    public void Init(Contexts contexts, DebugConsole? console = null)
    {
        _contexts = contexts;
        _console = console;
    }

    protected override void Awake()
    {
        if (!Runtime.IsDevelopment)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        // Keys typed into the console are text, not commands: a space in a command line must not spin.
        if (_console is { IsOpen: true })
        {
            return;
        }
        var input = Runtime.Input;
        if (input.IsKeyPressed(Key.LeftControl))
        {
            DebugLog.Log("Left Control Pressed");
            foreach (var item in itemsToDisable)
            {
                item.SetActive(!item.ActiveSelf);
            }
        }
        if (input.IsKeyPressed(Key.Space))
        {
            DebugLog.Log("Space Pressed");
            RequestSpin();
        }
    }

    // The spin request is one per frame: a second in the same frame (the spin button's) would break that rule.
    private void RequestSpin()
    {
        if (_contexts is not { } contexts || contexts.game.isSpinRequest)
        {
            return;
        }
        contexts.game.CreateEntity().isSpinRequest = true;
    }
}
