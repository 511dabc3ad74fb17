namespace Pembrik.Content;

/// <summary>How a content folder is loaded beyond its own files.</summary>
public sealed record ContentLoadOptions
{
    /// <summary>
    /// The folder problems name files from, so a player or modder can find them (config/levels.json under
    /// content/); the loaded folder itself when null.
    /// </summary>
    public string? FileNamesFrom { get; init; }

    /// <summary>
    /// Names content uses for things that are not config assets (the sounds of sounds.json, say), by kind. A
    /// validator checks a name against them with <see cref="ValidationContext.NamesOf"/>.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlySet<string>> Names { get; init; } = new Dictionary<string, IReadOnlySet<string>>();
}
