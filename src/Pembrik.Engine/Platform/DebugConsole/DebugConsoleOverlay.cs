/*
 * Mirrors a DebugConsole into a canvas of its own, with one label for the history and one for the
 * line being typed. Create builds the objects and hands over the console, without which Update
 * does nothing. Each Update lets the console handle the input first, then matches the panel's
 * visibility to IsOpen, and refreshes the labels only while it is open. The text, scroll position
 * and open state belong to the console; the overlay remembers just the history count and scroll it
 * last drew.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Platform.DebugConsole;

/// <summary>
/// Draws the console over everything while it is open and feeds it the keyboard: the backquote opens and
/// closes it, typing edits the line, Enter runs it.
/// </summary>
public sealed class DebugConsoleOverlay : Behaviour
{
    public const int SortOrder = 1000;
    public const int VisibleLines = 14;

    private static class Layout
    {
        public const float Height = 520;
        public const float Margin = 16;
        public const float FontSize = 20;
        public const float InputHeight = 36;
        public static readonly Color Panel = Color.FromHex("#000000D9");
        public static readonly Color Text = Color.FromHex("#F2F2F2");
        public static readonly Color Prompt = Color.FromHex("#FFD166");
    }

    private DebugConsole? _console;
    private SceneObject? _panel;
    private Label? _history;
    private Label? _input;
    /// <summary>
    /// Neither a count nor a scroll position can be -1, so the first open frame always fills the
    /// history label.
    /// </summary>
    private int _shownHistoryCount = -1;
    private int _shownScroll = -1;

    public DebugConsole? Console => _console;

    /// <summary>Adds the overlay as a root of the scene.</summary>
    public static DebugConsoleOverlay Create(Scene scene, DebugConsole console)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Debug Console", SortOrder);
        // The component sits on the canvas object rather than the panel, so hiding the panel
        // leaves the object that listens for the backquote active.
        var overlay = canvas.SceneObject.AddComponent<DebugConsoleOverlay>();
        overlay._console = console;
        var panelImage = UiObjects.Create<Image>("Panel", canvas.Transform);
        panelImage.Color = Layout.Panel;
        var rect = panelImage.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, Layout.Height);
        overlay._panel = panelImage.SceneObject;
        overlay._history = Text("History", rect, Layout.Text);
        // The last inset is 16 + 36 = 52 units, which keeps the history clear of the input line.
        overlay._history.RectTransform.Stretch(Layout.Margin, Layout.Margin, Layout.Margin, Layout.Margin + Layout.InputHeight);
        overlay._history.Vertical = VerticalAlign.Bottom;
        // Long lines wrap at the panel's edge; what no longer fits above is cut off, and the wheel scrolls back to it.
        overlay._history.Wrap = true;
        overlay._history.SceneObject.AddComponent<RectMask>();
        overlay._input = Text("Input", rect, Layout.Prompt);
        var inputRect = overlay._input.RectTransform;
        inputRect.AnchorMin = new Vector2(0, 1);
        inputRect.AnchorMax = Vector2.One;
        inputRect.Pivot = new Vector2(0.5f, 1);
        // The anchors already span the panel's width, so x is relative to it: -32 leaves 16 units
        // free at each side.
        inputRect.SizeDelta = new Vector2(-2 * Layout.Margin, Layout.InputHeight);
        inputRect.AnchoredPosition = new Vector2(0, -Layout.Margin / 2);
        overlay._panel.SetActive(false);
        return overlay;
    }

    protected override void Update()
    {
        if (_console == null || _panel == null)
        {
            return;
        }
        // Must come before the IsOpen check, because the key that opens the console arrives while
        // it is closed. Enter runs its command inside this call, so the code below sees the state
        // it leaves.
        _console.HandleInput(Runtime.Input);
        if (_panel.ActiveSelf != _console.IsOpen)
        {
            _panel.SetActive(_console.IsOpen);
        }
        if (!_console.IsOpen)
        {
            return;
        }
        _input!.Text = "> " + _console.Input + "_";
        if (_shownHistoryCount != _console.History.Count || _shownScroll != _console.ScrollBack)
        {
            _shownHistoryCount = _console.History.Count;
            _shownScroll = _console.ScrollBack;
            _history!.Text = string.Join("\n", ShownLines(_console.History, _console.ScrollBack));
        }
    }

    /// <summary>The lines in view: <see cref="VisibleLines"/> of them, ending <paramref name="scrollBack"/> lines before the newest.</summary>
    public static IEnumerable<string> ShownLines(IReadOnlyList<string> lines, int scrollBack)
    {
        // With 20 lines and a scrollBack of 3, end is 17 and start is 3, giving indexes 3 to 16.
        // Near the oldest line fewer than 14 remain, and an empty list gives none.
        var end = Math.Max(0, lines.Count - scrollBack);
        var start = Math.Max(0, end - VisibleLines);
        for (var i = start; i < end; i++)
        {
            yield return lines[i];
        }
    }

    private static Label Text(string name, Transform parent, Color color)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.FontSize = Layout.FontSize;
        label.Color = color;
        // Typed text and command answers may contain markup characters, which should appear as
        // written.
        label.RichText = false;
        label.Wrap = false;
        return label;
    }
}
