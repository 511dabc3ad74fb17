namespace Pembrik.Engine.Platform;

/// <summary>What the command line asked of this run.</summary>
public sealed record LaunchOptions(bool IsDevelopment)
{
    public static LaunchOptions Default { get; } = new(false);

    public static LaunchOptions Parse(IEnumerable<string> args)
    {
        var development = false;
        foreach (var arg in args)
        {
            if (string.Equals(arg, "--dev", StringComparison.Ordinal))
            {
                development = true;
            }
        }
        return new LaunchOptions(development);
    }
}
