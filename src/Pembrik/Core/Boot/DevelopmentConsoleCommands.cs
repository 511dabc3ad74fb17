using Pembrik.Common.AbTests;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;

namespace Pembrik.Core.Boot;

/// <summary>
/// Puts the boot container's development commands (the AB-test cohort ones) on the console; the boot scene has
/// this object only in a development run. They leave with it, so a restart can register them again.
/// </summary>
public sealed class DevelopmentConsoleCommands : Behaviour
{
    private DebugConsole? _console;
    private object? _commands;

    [Inject]
    public void Init(DebugConsole debugConsole, ABTestConsoleCommands abTestCommands)
    {
        _console = debugConsole;
        _commands = abTestCommands;
        _console.RegisterObject(abTestCommands);
    }

    protected override void OnDestroy()
    {
        if (_console == null || _commands == null)
        {
            return;
        }
        foreach (var method in _commands.GetType().GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
        {
            _console.Unregister(method.Name);
        }
    }
}
