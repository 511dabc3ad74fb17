using System.Reflection;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Platform.DebugConsole;

/// <summary>
/// The development console: commands registered by name, run from a typed line. It exists only in a
/// development run; the overlay that shows it reads its state here.
/// </summary>
public sealed class DebugConsole
{
    public const int MaxHistory = 200;

    /// <summary>Lines moved by one wheel notch or arrow key.</summary>
    public const int ScrollStep = 3;

    private readonly Dictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _history = [];

    public IReadOnlyCollection<ConsoleCommand> Commands => _commands.Values;

    /// <summary>What was typed and answered, oldest first.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>How many lines the view is scrolled back from the newest; 0 shows the newest.</summary>
    public int ScrollBack { get; private set; }

    /// <summary>Scrolls the view back (positive) or forward, kept within the history.</summary>
    public void Scroll(int lines) => ScrollBack = Math.Clamp(ScrollBack + lines, 0, Math.Max(0, _history.Count - 1));

    public bool IsOpen { get; set; }

    /// <summary>The line being typed.</summary>
    public string Input { get; set; } = "";

    public DebugConsole()
    {
        // One command a line with its arguments, so the list reads at any width and the overlay can scroll it.
        Register(new ConsoleCommand("help", "help", _ => "commands:\n" + string.Join("\n",
            _commands.Values.OrderBy(c => c.Name, StringComparer.OrdinalIgnoreCase).Select(c => "  " + c.Usage))));
    }

    public void Register(ConsoleCommand command)
    {
        if (!_commands.TryAdd(command.Name, command))
        {
            throw new InvalidOperationException($"A console command named '{command.Name}' is already registered.");
        }
    }

    public bool Unregister(string name) => _commands.Remove(name);

    /// <summary>
    /// Registers every public method declared by the object's class as a command under the method's own name;
    /// a method whose parameters cannot be typed in is skipped.
    /// </summary>
    public void RegisterObject(object target)
    {
        foreach (var method in CommandMethods(target))
        {
            Register(CommandFor(target, method));
        }
    }

    /// <summary>Removes the commands <see cref="RegisterObject"/> made for the object, so a new copy can register them again.</summary>
    public void UnregisterObject(object target)
    {
        foreach (var method in CommandMethods(target))
        {
            Unregister(method.Name);
        }
    }

    private static IEnumerable<MethodInfo> CommandMethods(object target) =>
        target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName && m.GetParameters().All(p => CommandArguments.CanParse(p.ParameterType)));

    /// <summary>Runs the typed line and records it with its answer; a failing command answers with its error.</summary>
    public string Execute(string line)
    {
        _history.Add("> " + line);
        var answer = Run(line);
        if (answer.Length > 0)
        {
            _history.AddRange(answer.Split('\n'));
        }
        ScrollBack = 0;
        if (_history.Count > MaxHistory)
        {
            _history.RemoveRange(0, _history.Count - MaxHistory);
        }
        return answer;
    }

    /// <summary>Opens and closes with the backquote; while open, typing edits the line and Enter runs it.</summary>
    public void HandleInput(InputSnapshot input)
    {
        if (input.IsKeyPressed(Key.Backquote))
        {
            IsOpen = !IsOpen;
            return;
        }
        if (!IsOpen)
        {
            return;
        }
        foreach (var c in input.Text)
        {
            if (c != '`' && !char.IsControl(c))
            {
                Input += c;
            }
        }
        if (input.Wheel != 0)
        {
            Scroll(input.Wheel > 0 ? ScrollStep : -ScrollStep);
        }
        if (input.IsKeyPressed(Key.Up))
        {
            Scroll(ScrollStep);
        }
        if (input.IsKeyPressed(Key.Down))
        {
            Scroll(-ScrollStep);
        }
        if (input.IsKeyPressed(Key.Backspace) && Input.Length > 0)
        {
            Input = Input[..^1];
        }
        if (input.IsKeyPressed(Key.Enter) && Input.Trim().Length > 0)
        {
            var line = Input;
            Input = "";
            Execute(line);
        }
    }

    private string Run(string line)
    {
        try
        {
            var words = CommandArguments.Split(line);
            if (words.Count == 0)
            {
                return "";
            }
            if (!_commands.TryGetValue(words[0], out var command))
            {
                return $"unknown command '{words[0]}'; type help";
            }
            return command.Run([.. words.Skip(1)]) ?? "";
        }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            DebugLog.Warning($"Console: {line}: {cause.Message}");
            return "error: " + cause.Message;
        }
    }

    private static ConsoleCommand CommandFor(object target, MethodInfo method)
    {
        var parameters = method.GetParameters();
        var usage = method.Name + string.Concat(parameters.Select(p => $" <{p.Name}>"));
        return new ConsoleCommand(method.Name, usage, words =>
        {
            if (words.Length != parameters.Length)
            {
                throw new FormatException($"usage: {usage}");
            }
            var arguments = new object[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = CommandArguments.Parse(words[i], parameters[i].ParameterType);
            }
            return Describe(method.Invoke(target, arguments));
        });
    }

    private static string? Describe(object? result) => result switch
    {
        null => null,
        Task task => ObserveTask(task),
        string text => text,
        System.Collections.IEnumerable items => string.Join(", ", items.Cast<object?>()),
        _ => result.ToString(),
    };

    // A command that starts work reports its failure when it ends, not never.
    private static string ObserveTask(Task task)
    {
        task.ContinueWith(t => DebugLog.Error($"Console command failed: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
        return "started";
    }
}
