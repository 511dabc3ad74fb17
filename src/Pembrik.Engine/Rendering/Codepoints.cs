using System.Text;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// The characters a font must hold: printable ASCII and Latin-1, a few symbols the interface uses,
/// and every character of the game's own texts.
/// </summary>
public static class Codepoints
{
    private static readonly int[] Symbols = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x00D7];

    public static int[] Collect(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        foreach (var s in Symbols) set.Add(s);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }

        return [.. set];
    }

    /// <summary>Every character of the text files (JSON, CSV, TXT) under a content folder.</summary>
    public static int[] CollectFromContent(string contentFolder)
    {
        if (!Directory.Exists(contentFolder)) return Collect([]);
        var files = Directory.EnumerateFiles(contentFolder, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)
                || f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".tsv", StringComparison.OrdinalIgnoreCase));
        // A file that is not a regular text file of its kind is refused when the content is loaded; here it adds nothing.
        return Collect(files.Where(f => ContentFile.Problem(f, ContentFile.TableLimit) == null).Select(File.ReadAllText));
    }

    /// <summary>True for the scripts the main font lacks and a CJK font supplies.</summary>
    public static bool IsCjk(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
