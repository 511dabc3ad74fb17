namespace Pembrik.Engine.Storage;

/// <summary>Finds the folder where the game keeps the player's data.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that points the game at another data folder (tests, portable installs).</summary>
    public const string OverrideVariable = "PEMBRIK_DATA_DIR";

    public const string AppFolderName = "pembrik";

    /// <summary>
    /// <c>PEMBRIK_DATA_DIR</c> if set, else <c>$XDG_DATA_HOME/pembrik</c>, else <c>~/.local/share/pembrik</c>.
    /// </summary>
    /// <param name="getEnvironmentVariable">Reads one environment variable (null when unset).</param>
    public static string Resolve(Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        var overridden = getEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }
        // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }
        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string FromEnvironment() => Resolve(Environment.GetEnvironmentVariable);
}
