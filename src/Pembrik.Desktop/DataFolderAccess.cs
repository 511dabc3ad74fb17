using Pembrik.Engine.Storage;

namespace Pembrik.Desktop;

/// <summary>
/// How this copy of the game opens its data folder: it takes the folder for the life of the process, and when another
/// running copy holds it, says so in the terminal and only reads the settings, so neither copy's progress is lost.
/// </summary>
public static class DataFolderAccess
{
    public static string InUseMessage(string folder) =>
        $"Pembrik is already running with the data folder {folder}. This copy only reads it and saves nothing: close it and play in the other one.";

    /// <param name="terminal">Where the refusal is told besides the screen (standard error).</param>
    /// <param name="folderLock">The taken folder; keep it until the game ends.</param>
    public static PlayerSettingsStore Open(string folder, TextWriter terminal, out DataFolderLock folderLock)
    {
        folderLock = DataFolderLock.Take(folder);
        if (folderLock.State != DataFolderLockState.HeldElsewhere)
        {
            return new PlayerSettingsStore(folder);
        }
        terminal.WriteLine(InUseMessage(folderLock.Folder));
        var problem = new SettingsSaveProblem(SettingsSaveProblemKind.InUse, folderLock.Folder, folderLock.Detail ?? "");
        return new PlayerSettingsStore(folder, readOnlyBecause: problem);
    }
}
