using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// Text in its rect: size, colour, alignment, wrapping, rich-text colour and inline-sprite tags, and a
/// count of visible characters for typewriter reveals. Layout is redone only when something changes.
/// </summary>
public sealed class Label : Graphic, ILayoutSize
{
    // Measured for a layout group or a reveal, and drawn, at other settings: kept apart, so one use does not undo the
    // other's work every frame.
    private KeptLayout _measured = new();
    private KeptLayout _drawn = new();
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
    public int CharacterCount(DrawResources resources) => Lay(_measured, resources, new TextSettings(FontSize, Vector2.Zero, false)).CharacterCount;

    public Vector2 PreferredSize(DrawResources resources, float availableWidth) =>
        Lay(_measured, resources, new TextSettings(FontSize, new Vector2(Wrap ? availableWidth : 0, 0), Wrap && availableWidth > 0)).Size;

    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
        if (Text.Length == 0) return;
        var baseColor = DrawColor(groupAlpha);
        if (baseColor.A == 0) return;
        var size = FontSize * scale;
        var text = Lay(_drawn, context.Resources, new TextSettings(size, screenRect.Size, Wrap, Horizontal, Vertical));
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
        _measured = new KeptLayout();
        _drawn = new KeptLayout();
    }

    /// <summary>A layout of the text kept with what it was laid out from.</summary>
    private sealed class KeptLayout
    {
        public readonly List<RichRun> Runs = [];
        public TextLayout? Layout;
        public ITextMeasurer? MeasuredWith;
        public int Measures;
        public string? Text;
        public TextSettings Settings;
        public bool Rich;
        public int Version = -1;
    }

    private TextLayout Lay(KeptLayout kept, DrawResources resources, TextSettings settings)
    {
        if (kept.Layout is null || !ReferenceEquals(kept.MeasuredWith, resources.Measurer))
        {
            kept.Layout = new TextLayout(resources.Measurer);
            kept.MeasuredWith = resources.Measurer;
            kept.Text = null;
            kept.Version = -1;
        }

        if (kept.Measures != resources.Measurer.Version)
        {
            // A font that loaded since measures the same text afresh.
            kept.Measures = resources.Measurer.Version;
            kept.Text = null;
            kept.Version = -1;
        }

        // Compared field by field: a tuple or record comparison here boxes, every label, every frame.
        if (!SameSettings(kept.Settings, settings))
        {
            kept.Version = -1;
        }
        else if (kept.Version == Version)
        {
            return kept.Layout;
        }
        else if (string.Equals(kept.Text, Text, StringComparison.Ordinal) && kept.Rich == RichText)
        {
            // Only the colour or the reveal moved on: the layout stands.
            kept.Version = Version;
            return kept.Layout;
        }

        CountRefresh();
        if (RichText)
        {
            resources.RichText.Parse(Text, kept.Runs);
        }
        else
        {
            PlainRuns(Text, kept.Runs);
        }

        kept.Layout.Layout(Text, kept.Runs, settings);
        kept.Text = Text;
        kept.Settings = settings;
        kept.Rich = RichText;
        kept.Version = Version;
        return kept.Layout;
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
