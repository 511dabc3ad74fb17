namespace Pembrik.Common.Toolkit;

/// <summary>Sprites by id, in list order; the first entry of an id wins.</summary>
public sealed class SpriteDictionary(IReadOnlyList<SpriteDictionary.Entry> list)
{
    public sealed record Entry(string id, string sprite);

    public IReadOnlyList<Entry> Entries => list;

    /// <summary>The sprite name of the id, or none when it is not listed.</summary>
    public string? GetById(string id)
    {
        foreach (var entry in list)
        {
            if (string.Equals(entry.id, id, StringComparison.Ordinal))
            {
                return entry.sprite;
            }
        }
        return null;
    }
}
