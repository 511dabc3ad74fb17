namespace Pembrik.Content;

/// <summary>Where validators report problems; each report names the asset's file, the asset and the field.</summary>
public sealed class ValidationContext
{
    private readonly ContentDatabase content;
    private readonly List<ContentError> errors;
    private readonly IReadOnlyDictionary<string, IReadOnlySet<string>> names;

    internal ValidationContext(ContentDatabase content, List<ContentError> errors, IReadOnlyDictionary<string, IReadOnlySet<string>> names)
    {
        this.content = content;
        this.errors = errors;
        this.names = names;
    }

    /// <summary>The names of that kind given to the load (see <see cref="ContentLoadOptions.Names"/>); none when it gave none.</summary>
    public IReadOnlySet<string>? NamesOf(string kind) => names.GetValueOrDefault(kind);

    /// <param name="fieldPath">The field within the asset, e.g. <c>zones[2].levels</c>.</param>
    public void Report(ConfigAsset asset, string fieldPath, string message)
    {
        var file = content.TryGetFileOf(asset) ?? "(not loaded from content)";
        errors.Add(new ContentError(file, asset.GetType().Name, asset.name, fieldPath, message));
    }
}
