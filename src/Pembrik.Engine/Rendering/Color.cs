using System.Globalization;

namespace Pembrik.Engine.Rendering;

/// <summary>An 8-bit RGBA colour, written in content as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; throws FormatException naming the bad text.</summary>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour; write #RRGGBB or #RRGGBBAA");

    public static bool TryParseHex(string? hex, out Color color) => TryParseHex(hex.AsSpan(), out color);

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length is not (7 or 9) || hex[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(hex[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>From components in 0..1 (as animation and particles carry them), clamped.</summary>
    public static Color FromUnit(System.Numerics.Vector4 rgba) => new(ToByte(rgba.X), ToByte(rgba.Y), ToByte(rgba.Z), ToByte(rgba.W));

    public Color WithAlpha(float alpha) => this with { A = ToByte(A * alpha / 255f) };

    /// <summary>
    /// A tint as an animator gives it: each channel up to 1 darkens as a product does, and above 1 it lightens toward
    /// white (3 is two thirds of the way), so a hit can flash a character white whatever its colour.
    /// </summary>
    public Color Tinted(System.Numerics.Vector4 tint) => new(TintChannel(R, tint.X), TintChannel(G, tint.Y), TintChannel(B, tint.Z), ToByte(A / 255f * Math.Clamp(tint.W, 0f, 1f)));

    private static byte TintChannel(byte channel, float tint)
    {
        if (float.IsNaN(tint) || tint <= 1f)
            return ToByte(channel / 255f * (float.IsNaN(tint) ? 1f : Math.Max(tint, 0f)));
        return ToByte((channel + (255 - channel) * (1f - 1f / tint)) / 255f);
    }

    /// <summary>Component-wise product, the way a tint darkens a sprite.</summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            ToByte((a.R + (b.R - a.R) * t) / 255f),
            ToByte((a.G + (b.G - a.G) * t) / 255f),
            ToByte((a.B + (b.B - a.B) * t) / 255f),
            ToByte((a.A + (b.A - a.A) * t) / 255f));
    }

    public string ToHex() => A == 255
        ? string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}")
        : string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");

    public override string ToString() => ToHex();

    private static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}
