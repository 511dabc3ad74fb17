namespace Pembrik.Engine.Platform.DebugConsole;

/// <summary>One named console command: text arguments in, an optional line of output back.</summary>
public sealed record ConsoleCommand(string Name, string Usage, Func<string[], string?> Run);
