namespace Pembrik.Engine.Rendering;

/// <summary>Measures text in the font the renderer draws with, so layout wraps where drawing will.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at the given font size, in the units drawing uses.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines at the given font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Moves on when the same text may measure differently from now on (a font that loaded late).</summary>
    int Version => 0;
}

/// <summary>
/// A measurer with fixed advance per character; the headless backend and tests use it so layout is
/// deterministic without a font.
/// </summary>
public sealed class MonospaceTextMeasurer(float advancePerEm = 0.5f, float lineSpacing = 1.2f) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * advancePerEm;

    public float LineHeight(float fontSize) => fontSize * lineSpacing;
}
