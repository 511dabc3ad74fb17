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
    private DebugConsole? console;
    private object? commands;

    [Inject]
    public void Init(DebugConsole debugConsole, ABTestConsoleCommands abTestCommands)
    {
        console = debugConsole;
        commands = abTestCommands;
        console.RegisterObject(abTestCommands);
    }

    protected override void OnDestroy()
    {
        if (console == null || commands == null)
        {
            return;
        }
        foreach (var method in commands.GetType().GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
        {
            console.Unregister(method.Name);
        }
    }
}
