using System.Collections;
using System.Globalization;

namespace Pembrik.Content;

/// <summary>
/// Checks that many features share. Each reports through the context and returns whether the rule held,
/// so a validator can skip checks that depend on it.
/// </summary>
public static class ContentRules
{
    public static bool NotEmpty(this ValidationContext context, ConfigAsset asset, string field, ICollection? items)
    {
        if (items is { Count: > 0 })
            return true;
        context.Report(asset, field, "must not be empty");
        return false;
    }

    public static bool NonNegative(this ValidationContext context, ConfigAsset asset, string field, double value)
    {
        if (value >= 0)
            return true;
        context.Report(asset, field, $"must not be negative (is {Format(value)})");
        return false;
    }

    /// <summary>Holds when <paramref name="min"/> ≤ value &lt; <paramref name="maxExclusive"/>, e.g. an index into a list.</summary>
    public static bool InRange(this ValidationContext context, ConfigAsset asset, string field, int value, int min, int maxExclusive)
    {
        if (value >= min && value < maxExclusive)
            return true;
        var expected = maxExclusive > min ? $"from {min} to {maxExclusive - 1}" : $"below {maxExclusive}";
        context.Report(asset, field, $"must be {expected} (is {value})");
        return false;
    }

    public static bool NotNull(this ValidationContext context, ConfigAsset asset, string field, object? value)
    {
        if (value != null)
            return true;
        context.Report(asset, field, "must be set");
        return false;
    }

    /// <summary>
    /// Holds when the text names one of <paramref name="known"/>, or is empty where that is allowed (an empty name
    /// then means none). Things that content names by text would otherwise only fail when play reaches them.
    /// </summary>
    public static bool KnownName(this ValidationContext context, ConfigAsset asset, string field, string? name,
        IReadOnlyCollection<string> known, string what, bool optional)
    {
        if (optional && string.IsNullOrEmpty(name))
            return true;
        if (name != null && known.Contains(name))
            return true;
        var list = string.Join(", ", known.Order(StringComparer.Ordinal));
        context.Report(asset, field, string.IsNullOrEmpty(name)
            ? $"must name a {what}; known: {list}"
            : $"'{name}' is not a {what}; known: {list}");
        return false;
    }

    /// <summary>
    /// Holds when the text names a sprite of sprites.json (or is empty where that is allowed); always, when the load
    /// was given no sprite names. A wrong name would only show as an invisible item or character in play.
    /// </summary>
    public static bool KnownSprite(this ValidationContext context, ConfigAsset asset, string field, string? name, bool optional)
    {
        if (context.NamesOf(GameContent.SpriteNames) is not { } sprites || (optional && string.IsNullOrEmpty(name)))
            return true;
        if (name != null && sprites.Contains(name))
            return true;
        context.Report(asset, field, string.IsNullOrEmpty(name)
            ? $"must name a sprite of {GameContent.SpritesFile}"
            : $"'{name}' names no sprite of {GameContent.SpritesFile}");
        return false;
    }

    /// <summary>Reports every entry that repeats an earlier one; assets compare by identity, keys by their equality.</summary>
    public static bool Unique<TItem, TKey>(this ValidationContext context, ConfigAsset asset, string field,
        IEnumerable<TItem>? items, Func<TItem, TKey> key)
    {
        if (items == null)
            return true;
        var firstIndex = new Dictionary<object, int>();
        var unique = true;
        var index = 0;
        foreach (var item in items)
        {
            if (key(item) is { } k && !firstIndex.TryAdd(k, index))
            {
                context.Report(asset, $"{field}[{index}]", $"repeats entry [{firstIndex[k]}] ({Describe(k)})");
                unique = false;
            }
            index++;
        }
        return unique;
    }

    public static bool Unique<TItem>(this ValidationContext context, ConfigAsset asset, string field, IEnumerable<TItem>? items) =>
        context.Unique(asset, field, items, item => item);

    private static string Describe(object key) => key switch
    {
        ConfigAsset a => a.ToString(),
        string s => $"'{s}'",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };

    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);
}
