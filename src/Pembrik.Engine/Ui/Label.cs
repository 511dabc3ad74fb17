using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// Text in its rect: size, colour, alignment, wrapping, rich-text colour and inline-sprite tags, and a
/// count of visible characters for typewriter reveals. Layout is redone only when something changes.
/// </summary>
public sealed class Label : Graphic, ILayoutSize
{
    private List<RichRun> _runs = [];
    private TextLayout? _layout;
    private ITextMeasurer? _measuredWith;
    private int _measures;
    private string? _laidOutText;
    private TextSettings _laidOutSettings;
    private bool _laidOutRich;
    private int _laidOutVersion = -1;
    private int _visibleCharacters = -1;
    private bool _richText = true;
    private bool _wrap = true;
    private VerticalAlign _vertical = VerticalAlign.Top;
    private HorizontalAlign _horizontal = HorizontalAlign.Left;
    private float _fontSize = 32;
    private string _text = "";

    public string Text { get => _text; set => SetMeasured(ref _text, value); }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => SetMeasured(ref _fontSize, value); }

    public HorizontalAlign Horizontal { get => _horizontal; set => Set(ref _horizontal, value); }
    public VerticalAlign Vertical { get => _vertical; set => Set(ref _vertical, value); }
    public bool Wrap { get => _wrap; set => SetMeasured(ref _wrap, value); }
    public bool RichText { get => _richText; set => SetMeasured(ref _richText, value); }

    /// <summary>How many characters show (an inline sprite counts as one); negative shows all.</summary>
    public int VisibleCharacters { get => _visibleCharacters; set => Set(ref _visibleCharacters, value); }

    /// <summary>Labels are not pointer targets unless asked to be, so text over a button does not swallow its clicks.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>Sets an input of the label's measured size, which a layout group above reads in the interface walk.</summary>
    private void SetMeasured<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        Set(ref field, value);
        Transform.MarkChanged();
    }

    /// <summary>Shows a number, formatted in the invariant culture.</summary>
    public void SetNumber(double value, string? format = null) => Text = NumberText.Format(value, format);

    public void SetNumber(long value, string? format = null) => Text = NumberText.Format(value, format);

    /// <summary>Characters in the text once tags are taken out, for typewriter reveals.</summary>
    public int CharacterCount(DrawResources resources) => Lay(resources, new TextSettings(FontSize, Vector2.Zero, false)).CharacterCount;

    public Vector2 PreferredSize(DrawResources resources, float availableWidth) =>
        Lay(resources, new TextSettings(FontSize, new Vector2(Wrap ? availableWidth : 0, 0), Wrap && availableWidth > 0)).Size;

    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
        if (Text.Length == 0) return;
        var baseColor = DrawColor(groupAlpha);
        if (baseColor.A == 0) return;
        var size = FontSize * scale;
        var text = Lay(context.Resources, new TextSettings(size, screenRect.Size, Wrap, Horizontal, Vertical));
        var limit = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        var alpha = baseColor.A / 255f;
        var pieces = text.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var shown = Math.Min(piece.Kind == RichRunKind.Sprite ? 1 : piece.Length, limit - piece.FirstChar);
            if (shown <= 0) continue;
            var color = piece.Color is { } own ? own.Multiply(StateTint).WithAlpha(alpha) : baseColor;
            var at = screenRect.Position + piece.Position;
            if (piece.Kind == RichRunKind.Sprite)
            {
                if (piece.SpriteName is { } name && context.Resources.Sprites.TryGet(name, out var recipe))
                {
                    var lineHeight = context.Resources.Measurer.LineHeight(size);
                    var box = new Rect(at.X, at.Y + (lineHeight - size) / 2f, size, size);
                    context.Resources.Painter.Paint(context.List, recipe, box, piece.Color is null ? Color.White.WithAlpha(alpha) : color);
                }
            }
            else
            {
                context.List.Text(Text, piece.Start, shown, at, size, color);
            }
        }
    }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        // A copy must not share the original's layout buffers.
        _runs = [];
        _layout = null;
        _laidOutText = null;
        _laidOutVersion = -1;
    }

    private TextLayout Lay(DrawResources resources, TextSettings settings)
    {
        if (_layout is null || !ReferenceEquals(_measuredWith, resources.Measurer))
        {
            _layout = new TextLayout(resources.Measurer);
            _measuredWith = resources.Measurer;
            _laidOutText = null;
            _laidOutVersion = -1;
        }

        if (_measures != resources.Measurer.Version)
        {
            // A font that loaded since measures the same text afresh.
            _measures = resources.Measurer.Version;
            _laidOutText = null;
            _laidOutVersion = -1;
        }

        // Compared field by field: a tuple or record comparison here boxes, every label, every frame.
        if (!SameSettings(_laidOutSettings, settings))
        {
            _laidOutVersion = -1;
        }
        else if (_laidOutVersion == Version)
        {
            return _layout;
        }
        else if (string.Equals(_laidOutText, Text, StringComparison.Ordinal) && _laidOutRich == RichText)
        {
            // Only the colour or the reveal moved on: the layout stands.
            _laidOutVersion = Version;
            return _layout;
        }

        CountRefresh();
        if (RichText)
        {
            resources.RichText.Parse(Text, _runs);
        }
        else
        {
            PlainRuns(Text, _runs);
        }

        _layout.Layout(Text, _runs, settings);
        _laidOutText = Text;
        _laidOutSettings = settings;
        _laidOutRich = RichText;
        _laidOutVersion = Version;
        return _layout;
    }

    private static bool SameSettings(in TextSettings a, in TextSettings b) =>
        a.FontSize == b.FontSize && a.BoxSize.X == b.BoxSize.X && a.BoxSize.Y == b.BoxSize.Y
        && a.Wrap == b.Wrap && a.Horizontal == b.Horizontal && a.Vertical == b.Vertical;

    private static void PlainRuns(string text, List<RichRun> runs)
    {
        runs.Clear();
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            if (i > start) runs.Add(RichRun.Text(start, i - start, null));
            if (i < text.Length) runs.Add(RichRun.LineBreak());
            start = i + 1;
        }
    }
}
