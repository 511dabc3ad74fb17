/*
 * Checks the debug console from registration to answer. Most tests take a console with a
 * LevelCommands object registered on it, run lines through Execute, and compare the returned
 * answer, the recorded calls or the History. The scrolling test also passes History and ScrollBack
 * to DebugConsoleOverlay to see which lines it shows, and the keyboard test drives the console
 * through HandleInput with a hand-built InputSnapshot.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;

namespace Pembrik.Engine.Tests.Platform;

public class DebugConsoleTests
{
    /// <summary>
    /// The signatures are the test data: int, string and bool parameters can be typed on a line,
    /// while the object parameter keeps Unsupported from becoming a command.
    /// </summary>
    private sealed class LevelCommands
    {
        public List<string> Calls { get; } = [];

        public void LoadStage(int zoneNumber, int levelNumber) => Calls.Add($"LoadStage {zoneNumber} {levelNumber}");

        public string Greet(string name, bool loud) => loud ? name.ToUpperInvariant() : name;

        /// <summary>
        /// The task has already failed when it is returned, yet the expected answer is "started":
        /// the console does not report the task's outcome in its answer.
        /// </summary>
        public Task Fail() => Task.FromException(new InvalidOperationException("no"));

        public void Explode() => throw new InvalidOperationException("boom");

        public void Unsupported(object value) => Calls.Add("never");
    }

    private static (DebugConsole Console, LevelCommands Commands) Console()
    {
        var console = new DebugConsole();
        var commands = new LevelCommands();
        console.RegisterObject(commands);
        return (console, commands);
    }

    /// <summary>
    /// Names match whatever their case. A null call means that nothing was recorded, which also
    /// holds for Greet, Explode and Fail, since they run without adding to Calls.
    /// </summary>
    [Theory]
    [InlineData("LoadStage 1 2", "", "LoadStage 1 2")]
    [InlineData("loadstage 0 0", "", "LoadStage 0 0")]
    [InlineData("Greet \"two words\" true", "TWO WORDS", null)]
    [InlineData("LoadStage 1", "error: usage: LoadStage <zoneNumber> <levelNumber>", null)]
    [InlineData("LoadStage one 2", "error: 'one' is not a whole number", null)]
    [InlineData("Unsupported x", "unknown command 'Unsupported'; type help", null)]
    [InlineData("Explode", "error: boom", null)]
    [InlineData("Fail", "started", null)]
    [InlineData("Nothing", "unknown command 'Nothing'; type help", null)]
    public void CommandsRunByNameWithTypedArguments(string line, string answer, string? call)
    {
        var (console, commands) = Console();

        Assert.Equal(answer, console.Execute(line));
        Assert.Equal(call is null ? [] : [call], commands.Calls);
    }

    [Fact]
    public void HistoryKeepsLinesAndAnswers()
    {
        var (console, _) = Console();

        console.Execute("Greet a false");

        Assert.Equal(["> Greet a false", "a"], console.History);
        Assert.Contains("LoadStage", console.Execute("help"));
    }

    [Fact]
    public void HelpListsACommandALineAndTheViewScrollsBackThroughIt()
    {
        var (console, _) = Console();

        console.Execute("help");

        // Skips the echoed "> help" line, which History stores before the answer.
        var lines = console.History.Skip(1).ToList();
        Assert.Equal("commands:", lines[0]);
        Assert.Contains("  LoadStage <zoneNumber> <levelNumber>", lines);
        Assert.All(lines.Skip(1), line => Assert.StartsWith("  ", line));
        // Fills the history well past what the overlay shows at once, so that there is something
        // to scroll.
        for (var i = 0; i < 20; i++)
            console.Execute("help");
        var newest = DebugConsoleOverlay.ShownLines(console.History, console.ScrollBack).ToList();
        Assert.Equal(DebugConsoleOverlay.VisibleLines, newest.Count);
        Assert.Equal(console.History[^1], newest[^1]);

        // ScrollBack counts lines up from the newest, so the last line shown is History[^(1 +
        // ScrollBack)].
        console.Scroll(DebugConsole.ScrollStep);
        var back = DebugConsoleOverlay.ShownLines(console.History, console.ScrollBack).ToList();
        Assert.Equal(console.History[^(1 + DebugConsole.ScrollStep)], back[^1]);
        // Scrolling is clamped at both ends: 0 is the newest line, and Count - 1 leaves the oldest
        // as the last one shown.
        console.Scroll(-100);
        Assert.Equal(0, console.ScrollBack);
        console.Scroll(10_000);
        Assert.Equal(console.History.Count - 1, console.ScrollBack);
        // Running a line brings the view back to the newest.
        console.Execute("help");
        Assert.Equal(0, console.ScrollBack);
    }

    [Fact]
    public void TheBackquoteTogglesAndEnterRunsTheTypedLine()
    {
        var (console, commands) = Console();
        var frame = new InputSnapshot();
        // Plays one frame: the key and its text must be in the snapshot before HandleInput reads
        // it, and the key is let go afterwards so the next Press is a new one.
        void Press(Key key, string text = "")
        {
            frame.BeginFrame();
            frame.SetKey(key, true, true, false);
            foreach (var c in text)
            {
                frame.AppendText(c);
            }
            console.HandleInput(frame);
            frame.SetKey(key, false, false, true);
        }

        // The toggle key also delivers its own character. It must not reach the input, or the line
        // run below would start with a backquote. The Backspace then removes the stray x.
        Press(Key.Backquote, "`");
        Press(Key.L, "LoadStage 3 4x");
        Press(Key.Backspace);
        Press(Key.Enter);
        Press(Key.Backquote, "`");

        Assert.False(console.IsOpen);
        Assert.Equal(["LoadStage 3 4"], commands.Calls);
        Assert.Equal("", console.Input);
    }

    [Fact]
    public void TwoCommandsCannotShareAName()
    {
        var console = new DebugConsole();
        console.Register(new ConsoleCommand("Go", "Go", _ => null));

        // "go" clashes with "Go" because names are compared without regard to case.
        Assert.Throws<InvalidOperationException>(() => console.Register(new ConsoleCommand("go", "go", _ => null)));
    }
}
