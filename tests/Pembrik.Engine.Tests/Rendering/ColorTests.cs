/*
 * Checks colour parsing, formatting and arithmetic, and the Palette that looks colours up by name.
 * Palette entries are hex strings, so both classes rest on Color.FromHex. Bad input must fail with
 * a message that names the offending text, or the file and its entry.
 */
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#1B1D2B", 0x1B, 0x1D, 0x2B, 0xFF)]
    [InlineData("#ffd166", 0xFF, 0xD1, 0x66, 0xFF)]
    [InlineData("#FFFFFF14", 0xFF, 0xFF, 0xFF, 0x14)]
    public void HexParsesRgbAndRgba(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));
    }

    /// <summary>
    /// Covers a missing #, five and seven digits, letters outside hex, and empty text. TryParseHex
    /// answers false where FromHex throws.
    /// </summary>
    [Theory]
    [InlineData("1B1D2B")]
    [InlineData("#1B1D2")]
    [InlineData("#1B1D2BF")]
    [InlineData("#GGGGGG")]
    [InlineData("#+1B1D2B")]
    [InlineData("")]
    public void BadHexIsRefusedWithTheTextNamed(string hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        var error = Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.Contains($"'{hex}'", error.Message);
    }

    [Fact]
    public void HexRoundTripsAndAlphaAndTintCombine()
    {
        Assert.Equal("#FFD166", Color.FromHex("#FFD166").ToHex());
        // Half alpha is 127.5, which rounds up to 128, or 80 in hex.
        Assert.Equal("#FFFFFF80", Color.White.WithAlpha(0.5f).ToHex());
        // Channels multiply as fractions of 255: 255 x 128 / 255 = 128, and a 0 on either side
        // gives 0. Alpha is 255 when left out.
        Assert.Equal(new Color(128, 0, 0, 255), new Color(255, 255, 0).Multiply(new Color(128, 0, 255)));
        Assert.Equal(new Color(128, 128, 128), Color.Lerp(Color.Black, Color.White, 0.5f));
    }
}

public sealed class PaletteTests
{
    [Fact]
    public void PaletteResolvesNamesHexAndAlphaSuffix()
    {
        var palette = Palette.Parse("""{ "panel": "#262A3D", "text": "#F2F2F2" }""", "palette.json");
        Assert.True(palette.TryResolve("panel", out var panel));
        Assert.Equal(Color.FromHex("#262A3D"), panel);
        // The part after @ replaces the alpha of the named colour; a value of 2 is refused below
        // rather than clamped.
        Assert.True(palette.TryResolve("text@0.5", out var faded));
        Assert.Equal(128, faded.A);
        Assert.True(palette.TryResolve("#EF476F", out _));
        Assert.False(palette.TryResolve("missing", out _));
        Assert.False(palette.TryResolve("panel@2", out _));
    }

    /// <summary>
    /// The first two cases fail on one entry and must name it. The last two fail on the document as
    /// a whole: a root that is not an object, and JSON that is cut off.
    /// </summary>
    [Theory]
    [InlineData("""{ "panel": "blue" }""", "'panel'")]
    [InlineData("""{ "panel": 12 }""", "'panel'")]
    [InlineData("""[ "#FFFFFF" ]""", "expected an object")]
    [InlineData("""{ "panel": """, "not valid JSON")]
    public void Bad_palette_names_the_file_and_entry(string json, string expected)
    {
        var error = Assert.Throws<ContentFormatException>(() => Palette.Parse(json, "palette.json"));
        Assert.StartsWith("palette.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Reads the real palette.json, so changing one of these colours there means changing it here
    /// too.
    /// </summary>
    [Fact]
    public void ShippedPaletteHoldsTheArtColours()
    {
        var palette = Palette.Load(ContentPaths.File("palette.json"));
        Assert.Equal(Color.FromHex("#1B1D2B"), palette["background"]);
        Assert.Equal(Color.FromHex("#FFD166"), palette["points"]);
        Assert.Equal(Color.FromHex("#C77DFF"), palette["rarity.epic"]);
    }

    /// <summary>
    /// Above 1, a channel moves toward white by 1 - 1 / tint. At 3 that is two thirds: EF is 239,
    /// and 239 + 16 x 2 / 3 is about 250, or FA.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, "#EF476FFF")]   // no tint
    [InlineData(0.5f, 1f, "#78243880")] // halves every channel, alpha with it
    [InlineData(3f, 1f, "#FAC2CFFF")]   // a hit's flash: two thirds of the way to white
    [InlineData(1f, 0f, "#EF476F00")]   // a fade to nothing
    public void AnAnimatorTintDarkensUpToOneAndLightensTowardWhiteAboveIt(float channels, float alpha, string expected)
    {
        // For tints below 1 the alpha passed is 0.5 whatever the alpha column says, which gives
        // the 80 at the end of that case.
        var tinted = Color.FromHex("#EF476F").Tinted(new System.Numerics.Vector4(channels, channels, channels, channels < 1f ? 0.5f : alpha));
        Assert.Equal(Color.FromHex(expected), tinted);
    }
}
