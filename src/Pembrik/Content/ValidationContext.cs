namespace Pembrik.Content;

/// <summary>Where validators report problems; each report names the asset's file, the asset and the field.</summary>
public sealed class ValidationContext
{
    private readonly ContentDatabase content;
    private readonly List<ContentError> errors;

    internal ValidationContext(ContentDatabase content, List<ContentError> errors)
    {
        this.content = content;
        this.errors = errors;
    }

    /// <param name="fieldPath">The field within the asset, e.g. <c>zones[2].levels</c>.</param>
    public void Report(ConfigAsset asset, string fieldPath, string message)
    {
        var file = content.TryGetFileOf(asset) ?? "(not loaded from content)";
        errors.Add(new ContentError(file, asset.GetType().Name, asset.name, fieldPath, message));
    }
}
