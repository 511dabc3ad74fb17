using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Resources;

namespace Pembrik.Core;

/// <summary>
/// Puts the run's development commands (the wallet's and the tutorials') on the console; the core scene has this
/// object only in a development run. They leave with the core scene, so a restart can register them again.
/// </summary>
public sealed class RunConsoleCommands : Behaviour
{
    private DebugConsole? _console;
    private object[] _commands = [];

    [Inject]
    public void Init(DebugConsole console, ResourceConsoleCommands wallet, OnboardingConsoleCommands tutorials)
    {
        _console = console;
        _commands = [wallet, tutorials];
        foreach (var commands in _commands)
            console.RegisterObject(commands);
    }

    protected override void OnDestroy()
    {
        foreach (var commands in _commands)
            _console?.UnregisterObject(commands);
    }
}
