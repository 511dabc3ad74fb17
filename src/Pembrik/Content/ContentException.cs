namespace Pembrik.Content;

/// <summary>Stops the boot: every problem found in the content, not just the first.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<ContentError> Errors { get; }

    private static string Describe(IReadOnlyList<ContentError> errors)
    {
        var heading = errors.Count == 1 ? "The content has a problem:" : $"The content has {errors.Count} problems:";
        return heading + "\n" + string.Join("\n", errors.Select(e => "  " + e));
    }
}
