namespace Pembrik.Engine.Rendering;

/// <summary>The font files chosen for text: a main TTF and, where the machine has one, a CJK font.</summary>
public sealed record FontChoice(string? MainPath, string? CjkPath)
{
    /// <summary>The font shipped in content/fonts, cut to the game's characters in every language it offers.</summary>
    public const string ShippedFile = "fonts/NotoSansCJKjp-Subset.otf";

    /// <summary>The shipped font for every script when the content folder has it, else what the machine offers.</summary>
    public static FontChoice For(string contentFolder, Func<FontChoice> machine)
    {
        var shipped = Path.Combine(contentFolder, ShippedFile);
        return File.Exists(shipped) ? new FontChoice(shipped, shipped) : machine();
    }
}

/// <summary>
/// Finds fonts on the machine: asks fontconfig first, then looks through the usual folders. The command
/// runner and folder listing are injected so the search order is testable without the machine's fonts.
/// </summary>
public sealed class FontLocator(Func<string, IReadOnlyList<string>, string?> runCommand, Func<string, IEnumerable<string>> listFontFiles, IReadOnlyList<string> folders)
{
    // Preferred file names, best first; matching ignores case and folder.
    private static readonly string[] MainNames = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf"];
    private static readonly string[] CjkHints = ["cjk", "wqy", "wenquanyi", "droidsansfallback", "notosanssc", "notosansjp", "sourcehansans", "ukai", "uming"];

    public static IReadOnlyList<string> DefaultFolders(string home) =>
        ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];

    public FontChoice Locate()
    {
        var main = FromFontconfig(["--format=%{file}", "sans-serif:style=Regular:lang=en"]) ?? FromFolders(MainNames, isCjk: false);
        var cjk = FromFontconfigList(["--format=%{file}\n", ":lang=zh-cn"]) ?? FromFontconfigList(["--format=%{file}\n", ":lang=ja"]) ?? FromFolders([], isCjk: true);
        return new FontChoice(main, cjk);
    }

    private static bool Usable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    private string? FromFontconfig(IReadOnlyList<string> arguments)
    {
        var output = runCommand("fc-match", arguments)?.Trim();
        return !string.IsNullOrEmpty(output) && Usable(output) ? output : null;
    }

    private string? FromFontconfigList(IReadOnlyList<string> arguments)
    {
        var output = runCommand("fc-list", arguments);
        if (output is null) return null;
        var files = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(Usable).ToList();
        // Prefer a plain sans face over bold or serif cuts when the list offers several.
        return files.OrderBy(f => f.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
            .ThenBy(f => f.Contains("Serif", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
            .ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private string? FromFolders(string[] preferredNames, bool isCjk)
    {
        var files = folders.SelectMany(listFontFiles).Where(Usable).ToList();
        if (isCjk)
        {
            return files.FirstOrDefault(f => CjkHints.Any(h => Path.GetFileName(f).Replace("-", "").Replace("_", "").Contains(h, StringComparison.OrdinalIgnoreCase)));
        }

        foreach (var name in preferredNames)
        {
            var hit = files.FirstOrDefault(f => Path.GetFileName(f).Equals(name, StringComparison.OrdinalIgnoreCase));
            if (hit is not null) return hit;
        }

        return files.FirstOrDefault(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !f.Contains("Bold", StringComparison.OrdinalIgnoreCase));
    }
}
