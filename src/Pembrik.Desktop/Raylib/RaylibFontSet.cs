using System.Numerics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The game font and, where present, a CJK font, rasterised once at a large size and scaled down with
/// mipmaps so text stays crisp at any window size. Without a usable file it falls back to Raylib's own font.
/// </summary>
internal sealed unsafe class RaylibFontSet : IDisposable
{
    private const int BaseSize = 64;
    private readonly Font _main;
    private Font? _cjk;
    private Task<Atlas?>? _pendingCjk;
    private readonly bool _ownsMain;

    public RaylibFontSet(FontChoice choice, int[] codepoints)
        : this(choice, Rasterise(choice, codepoints), Task.Run(() => RasteriseCjk(choice, codepoints)))
    {
    }

    /// <param name="main">The main font's atlas made by <see cref="Rasterise"/>, perhaps on another thread.</param>
    /// <param name="cjk">The CJK atlas being made by <see cref="RasteriseCjk"/> on another thread.</param>
    public RaylibFontSet(FontChoice choice, Atlas? main, Task<Atlas?> cjk)
    {
        if (main is { } atlas && Upload(atlas, out var font))
        {
            _main = font;
            _ownsMain = true;
        }
        else
        {
            DebugLog.Warning("No TrueType font found; text uses the built-in font");
            _main = Rl.GetFontDefault();
        }

        // The CJK atlas holds hundreds of glyphs and takes a while to rasterise: that is done on another thread
        // from the start, and only its texture is made here, once the first frame (the loading screen) is on screen.
        _pendingCjk = cjk;
    }

    /// <summary>Makes the texture of the atlas that waited for the first frame (waiting for it if need be); called once a frame has been drawn.</summary>
    public void LoadPending()
    {
        if (_pendingCjk is not { } pending)
            return;
        _pendingCjk = null;
        if (pending.GetAwaiter().GetResult() is { } atlas && Upload(atlas, out var cjkFont))
        {
            _cjk = cjkFont;
            // CJK text measured before this was measured in the main font's stand-in glyph.
            Version++;
        }
    }

    /// <summary>Moves on when a font loads, after which the same text may measure differently.</summary>
    public int Version { get; private set; }

    public bool HasTrueType => _ownsMain;

    /// <summary>
    /// The CJK characters with the kana and the CJK punctuation added. Raylib sizes a font's atlas from its glyph
    /// count, and for the handful of CJK characters the texts use (five) it made one too small and dropped two
    /// ("Failed to package character"); with the kana the atlas has room, and Japanese text always has them.
    /// </summary>
    internal static int[] WithKana(IEnumerable<int> cjk)
    {
        var set = new SortedSet<int>(cjk);
        if (set.Count == 0)
            return [];
        for (var c = 0x3000; c <= 0x30FF; c++)
        {
            // The vertical repeat marks stand only in vertical text, and are taller than a line.
            if (c is < 0x3031 or > 0x3035)
                set.Add(c);
        }
        return [.. set];
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value, fontSize, out _);
        }

        return width;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, RColor color)
    {
        var x = position.X;
        // Glyph boxes start at the font's top; nudging by a tenth centres the cap height in the line.
        var y = position.Y + fontSize * 0.1f;
        foreach (var rune in text.EnumerateRunes())
        {
            var advance = Advance(rune.Value, fontSize, out var font);
            if (rune.Value != ' ')
            {
                Rl.DrawTextCodepoint(font, rune.Value, new Vector2(x, y), fontSize, color);
            }

            x += advance;
        }
    }

    public void Dispose()
    {
        if (_pendingCjk is { } pending)
            Discard(pending.GetAwaiter().GetResult());
        _pendingCjk = null;
        if (_ownsMain) Rl.UnloadFont(_main);
        if (_cjk is { } c) Rl.UnloadFont(c);
    }

    private float Advance(int codepoint, float fontSize, out Font font)
    {
        font = _cjk is { } c && Codepoints.IsCjk(codepoint) ? c : _main;
        var index = Rl.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var scale = fontSize / font.BaseSize;
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width) * scale;
    }

    /// <summary>
    /// A font's glyphs rasterised and packed into one image with its mipmaps: the slow half of loading a font, which
    /// needs no window, so it can be made while the window opens.
    /// </summary>
    internal sealed class Atlas
    {
        public required GlyphInfo* Glyphs;
        public required Rectangle* Recs;
        public required int Count;
        public required Image Image;
    }

    /// <summary>The main font's atlas for the characters the main font draws (all but CJK); null without a usable font.</summary>
    public static Atlas? Rasterise(FontChoice choice, int[] codepoints) =>
        choice.MainPath is { } path ? Rasterise(path, [.. codepoints.Where(c => !Codepoints.IsCjk(c))]) : null;

    /// <summary>The CJK font's atlas for the CJK characters with the kana (see <see cref="WithKana"/>); null when there are none or no usable font.</summary>
    public static Atlas? RasteriseCjk(FontChoice choice, int[] codepoints)
    {
        var east = WithKana(codepoints.Where(Codepoints.IsCjk));
        return east.Length > 0 && choice.CjkPath is { } path ? Rasterise(path, east) : null;
    }

    private static Atlas? Rasterise(string path, int[] codepoints)
    {
        if (ReadFont(path) is not { } data)
            return null;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Rl.LoadFontData(bytes, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
            return null;
        Rectangle* recs;
        var image = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        Rl.ImageMipmaps(&image);
        return new Atlas { Glyphs = glyphs, Recs = recs, Count = codepoints.Length, Image = image };
    }

    /// <summary>Frees an atlas that will not be uploaded (the window did not open).</summary>
    public static void Discard(Atlas? atlas)
    {
        if (atlas is null)
            return;
        Rl.UnloadFontData(atlas.Glyphs, atlas.Count);
        Rl.MemFree(atlas.Recs);
        Rl.UnloadImage(atlas.Image);
    }

    private static bool Upload(Atlas atlas, out Font font)
    {
        font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = atlas.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = atlas.Glyphs,
            Recs = atlas.Recs,
            Texture = Rl.LoadTextureFromImage(atlas.Image),
        };
        Rl.UnloadImage(atlas.Image);
        if (font.Texture.Id == 0)
        {
            DebugLog.Warning("Cannot make the font's texture");
            return false;
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    private const int GlyphPadding = 4;

    private static byte[]? ReadFont(string path)
    {
        byte[] data;
        try
        {
            // Bytes, not a path: the native loader mishandles some paths (non-ASCII folders).
            data = ContentFile.ReadAllBytes(path, ContentFile.FontLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            DebugLog.Warning($"Cannot read font {path}: {e.Message}");
            return null;
        }
        if (FontFile.Problem(data) is { } problem)
        {
            DebugLog.Warning($"Cannot read font {path}: {problem}");
            return null;
        }
        return TrueTypeCollection.IsCollection(data) ? TrueTypeCollection.FirstFace(data) ?? [] : data;
    }
}
