
namespace Pembrik.Content.Csv;

/// <summary>Turns the text of a reference cell into the object it names, for properties of one kind.</summary>
public abstract class ReferenceDeserializationStrategy : ConfigAsset
{
    /// <summary>The object the cell names, or none when it names nothing this strategy knows.</summary>
    public abstract object? GetReference(string type, string serialized);
}

/// <summary>A settings asset that is incomplete for a cell: it names no strategy for the cell's property type.</summary>
public sealed class MissingStrategyException(string message) : Exception(message);

/// <summary>Chooses the strategy for a property type name, the first matching pair in list order, else the default one.</summary>
public sealed class ReferenceDeserializer : ConfigAsset
{
    public const string MenuName = "CSV/Reference Deserializer";

    public ReferenceDeserializationStrategy? defaultStrategy;
    public List<TypeStrategyPair> typeStrategies = new();

    /// <summary>Resolves the cell text with the strategy for <paramref name="propertyType"/>, compared exactly (ordinal, case-sensitive).</summary>
    /// <exception cref="MissingStrategyException">The matching pair has no strategy, or nothing matches and there is no default.</exception>
    public object? GetReference(string propertyType, string serialized)
    {
        var pair = typeStrategies.Find(p => string.Equals(p.typeName, propertyType, StringComparison.Ordinal));
        var strategy = pair is not null
            ? pair.strategy ?? throw new MissingStrategyException($"the strategy for type '{propertyType}' in '{name}' is missing")
            : defaultStrategy ?? throw new MissingStrategyException($"'{name}' has no strategy for type '{propertyType}' and no default strategy");
        return strategy.GetReference(propertyType, serialized);
    }

    public sealed class TypeStrategyPair
    {
        public string typeName = "";
        public ReferenceDeserializationStrategy? strategy;
    }
}

/// <summary>Resolves a cell to the loaded content asset of the property's type whose name is the cell's text.</summary>
public sealed class ContentAssetStrategy : ReferenceDeserializationStrategy
{
    private ContentDatabase? _content;

    public ContentAssetStrategy Bind(ContentDatabase content)
    {
        _content = content;
        return this;
    }

    public override object? GetReference(string type, string serialized)
    {
        var content = _content ?? throw new InvalidOperationException($"The strategy '{name}' has no content to look names up in.");
        return content.All<ConfigAsset>().FirstOrDefault(asset =>
            asset.GetType().Name == type && string.Equals(asset.name, serialized, StringComparison.Ordinal));
    }
}
