using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;
using Pembrik.Features.CombatClock;
using Pembrik.Features.Resources;

namespace Pembrik.Core;

/// <summary>
/// Puts the run's development commands (the wallet's and the combat clock's) on the console; the core scene has this
/// object only in a development run. They leave with the core scene, so a restart can register them again.
/// </summary>
public sealed class RunConsoleCommands : Behaviour
{
    private DebugConsole? _console;
    private object[] _commands = [];

    [Inject]
    public void Init(DebugConsole console, ResourceConsoleCommands wallet, Contexts contexts)
    {
        _console = console;
        _commands = [wallet, new CombatClockConsoleCommands(contexts)];
        foreach (var commands in _commands)
            console.RegisterObject(commands);
    }

    protected override void OnDestroy()
    {
        foreach (var commands in _commands)
            _console?.UnregisterObject(commands);
    }
}
