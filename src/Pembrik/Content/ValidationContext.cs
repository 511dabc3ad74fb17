namespace Pembrik.Content;

/// <summary>Where validators report problems; each report names the asset's file, the asset and the field.</summary>
public sealed class ValidationContext
{
    private readonly ContentDatabase _content;
    private readonly List<ContentError> _errors;
    private readonly IReadOnlyDictionary<string, IReadOnlySet<string>> _names;

    internal ValidationContext(ContentDatabase content, List<ContentError> errors, IReadOnlyDictionary<string, IReadOnlySet<string>> names)
    {
        this._content = content;
        this._errors = errors;
        this._names = names;
    }

    /// <summary>The names of that kind given to the load (see <see cref="ContentLoadOptions.Names"/>); none when it gave none.</summary>
    public IReadOnlySet<string>? NamesOf(string kind) => _names.GetValueOrDefault(kind);

    /// <param name="fieldPath">The field within the asset, e.g. <c>zones[2].levels</c>.</param>
    public void Report(ConfigAsset asset, string fieldPath, string message)
    {
        var file = _content.TryGetFileOf(asset) ?? "(not loaded from content)";
        _errors.Add(new ContentError(file, asset.GetType().Name, asset.name, fieldPath, message));
    }
}
