using Pembrik.Engine.Storage;

namespace Pembrik.Desktop;

/// <summary>
/// How this copy of the game opens its data folder: it takes the folder for the life of the process, and when another
/// running copy holds it, or no lock can be taken at all so that this copy cannot know it is alone, says so in the
/// terminal and only reads the settings, so neither copy's progress is lost. A copy that may save writes on the
/// settings' own thread, so a frame never waits for the disk; close the store before letting the folder go.
/// </summary>
public static class DataFolderAccess
{
    public static string InUseMessage(string folder) =>
        $"Pembrik is already running with the data folder {folder}. This copy only reads it and saves nothing: close it and play in the other one.";

    public static string NoLockMessage(string folder, string detail) =>
        $"Pembrik could not lock the data folder {folder} against another copy of the game ({detail}). This copy only reads it and saves nothing.";

    /// <param name="terminal">Where the refusal is told besides the screen (standard error).</param>
    /// <param name="folderLock">The taken folder; keep it until the game ends.</param>
    public static PlayerSettingsStore Open(string folder, TextWriter terminal, out DataFolderLock folderLock)
    {
        folderLock = DataFolderLock.Take(folder);
        switch (folderLock.State)
        {
            case DataFolderLockState.HeldElsewhere:
                terminal.WriteLine(InUseMessage(folderLock.Folder));
                return new PlayerSettingsStore(folder,
                    readOnlyBecause: new SettingsSaveProblem(SettingsSaveProblemKind.InUse, folderLock.Folder, folderLock.Detail ?? ""));
            case DataFolderLockState.Unavailable:
                // With no folder there (a file stands in its place, its parent is read-only) no copy can write, and the
                // store's first save tells the plainer reason.
                if (!Directory.Exists(folderLock.Folder))
                    return new PlayerSettingsStore(folder, writing: SettingsWriting.InBackground);
                terminal.WriteLine(NoLockMessage(folderLock.Folder, folderLock.Detail ?? ""));
                return new PlayerSettingsStore(folder,
                    readOnlyBecause: new SettingsSaveProblem(SettingsSaveProblemKind.LockUnavailable, folderLock.Folder, folderLock.Detail ?? ""));
            default:
                return new PlayerSettingsStore(folder, writing: SettingsWriting.InBackground);
        }
    }
}
