/*
 * Maps colour names to colours and turns colour text into a colour. Load reads a file's text and
 * passes it to Parse, which checks each entry before building the palette. After that the table
 * does not change, and lookups go through the indexer, which throws on an unknown name, or the Try
 * methods, which return false.
 */
using System.Collections.Frozen;
using System.Text.Json;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Rendering;

/// <summary>The game's named colours (content/palette.json), so recipes and scenes say "panel" rather than a hex code.</summary>
public sealed class Palette
{
    private readonly FrozenDictionary<string, Color> _colors;

    /// <summary>
    /// Copies the entries, so later changes to the given dictionary do not show here. Ordinal
    /// comparison makes names case-sensitive.
    /// </summary>
    public Palette(IReadOnlyDictionary<string, Color> colors) => this._colors = colors.ToFrozenDictionary(StringComparer.Ordinal);

    public IEnumerable<string> Names => _colors.Keys;

    public Color this[string name] => _colors.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"no palette colour '{name}'");

    public bool TryGet(string name, out Color color) => _colors.TryGetValue(name, out color);

    /// <summary>Reads "#RRGGBB[AA]" or a palette name, optionally followed by "@alpha" (0-1), e.g. "panel@0.5".</summary>
    public bool TryResolve(string text, out Color color)
    {
        var at = text.IndexOf('@');
        var name = at < 0 ? text : text[..at];
        // Hex is tried first, so a palette name that also parses as hex is not reached from here.
        if (!Color.TryParseHex(name, out color) && !_colors.TryGetValue(name, out color))
        {
            return false;
        }

        if (at >= 0)
        {
            if (!float.TryParse(text.AsSpan(at + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var alpha)
                || alpha is < 0 or > 1)
            {
                return false;
            }

            color = color.WithAlpha(alpha);
        }

        return true;
    }

    public static Palette Load(string path) => Parse(SpriteLibrary.ReadTable(path), Path.GetFileName(path));

    /// <summary>Parses { "name": "#RRGGBB", ... }; every bad entry is reported with the file and the name.</summary>
    public static Palette Parse(string json, string fileName)
    {
        var document = LenientJson.Parse(json, e => new ContentFormatException(fileName, null, null, $"not valid JSON ({e.Message})"));

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentFormatException(fileName, null, null, "expected an object of colour names to \"#RRGGBB\"");
            }

            var result = new Dictionary<string, Color>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // The first bad entry ends the parse, so no partly filled palette is returned.
                if (property.Value.ValueKind != JsonValueKind.String || !Color.TryParseHex(property.Value.GetString(), out var color))
                {
                    throw new ContentFormatException(fileName, property.Name, null, $"'{property.Value}' is not a colour; write #RRGGBB or #RRGGBBAA");
                }

                // Assigning by index lets a repeated name replace the earlier colour instead of
                // throwing.
                result[property.Name] = color;
            }

            return new Palette(result);
        }
    }
}
