using System.Runtime.InteropServices;

namespace Pembrik.Engine.Storage;

/// <summary>The few disk operations of the settings store that tests need to stand in for.</summary>
public class SettingsDisk
{
    /// <summary>The machine's own disk.</summary>
    public static readonly SettingsDisk Real = new();

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>Creates (or empties) the file a save writes before it takes the settings file's name.</summary>
    public virtual FileStream CreateTemporary(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>
    /// Makes a rename inside the folder durable. Windows journals renames itself; elsewhere the folder is
    /// opened and synced, which .NET cannot do for a folder without the C library.
    /// </summary>
    public virtual void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var descriptor = Open(folder, 0);
        if (descriptor < 0)
        {
            throw new IOException($"could not open {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            if (Fsync(descriptor) != 0)
            {
                throw new IOException($"could not flush {folder} (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
