namespace Pembrik.Content;

/// <summary>One problem found in the content: where it is (file, asset, field) and what is wrong.</summary>
public sealed record ContentError(string File, string? AssetType, string? AssetName, string FieldPath, string Message)
{
    public override string ToString()
    {
        var where = File;
        if (AssetType != null)
            where += AssetName != null ? $": {AssetType} '{AssetName}'" : $": {AssetType}";
        if (FieldPath.Length > 0)
            where += $", field '{FieldPath}'";
        return $"{where}: {Message}";
    }
}
