namespace Pembrik.Engine.Rendering;

/// <summary>A drawing asset in content/ that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class ContentFormatException(string file, string? entry, string? field, string problem)
    : Exception(Describe(file, entry, field, problem))
{
    public string File { get; } = file;
    public string? Entry { get; } = entry;
    public string? Field { get; } = field;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; } = problem;

    private static string Describe(string file, string? entry, string? field, string problem)
    {
        var where = file;
        if (entry is not null) where += $": '{entry}'";
        if (field is not null) where += $", field '{field}'";
        return $"{where}: {problem}";
    }
}
