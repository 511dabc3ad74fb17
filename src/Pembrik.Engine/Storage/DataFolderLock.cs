namespace Pembrik.Engine.Storage;

/// <summary>What came of taking the data folder.</summary>
public enum DataFolderLockState
{
    /// <summary>This copy of the game holds the folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another running copy holds it.</summary>
    HeldElsewhere,

    /// <summary>
    /// No lock could be made there, in any of the ways tried (the folder cannot be created, no lock file can be opened):
    /// this copy cannot know it is alone, so it must not write.
    /// </summary>
    Unavailable,
}

/// <summary>
/// One running copy of the game to a data folder: two copies writing the same settings would erase each other's
/// progress. The lock is an exclusive lock on a file in the folder, which the system lets go when the process ends,
/// however it ends, so a crash never leaves the folder locked. It is taken where the game starts, once per process.
/// </summary>
/// <remarks>
/// The lock file may be unusable: a folder of its name, or a file a run under another user left that this one may
/// only read. Every copy then tries the same ways in the same order (the lock file read-only, then a second lock
/// file), so two copies on one folder always meet on the same file. Only when none works is the lock unavailable.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pembrik.lock";

    /// <summary>The lock file used when the first cannot be opened at all.</summary>
    public const string SecondFileName = "pembrik.2.lock";

    // What an exclusive lock held elsewhere looks like: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhereResults = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _stream;

    private DataFolderLock(string folder, DataFolderLockState state, FileStream? stream, string? detail)
    {
        Folder = folder;
        State = state;
        _stream = stream;
        Detail = detail;
    }

    public string Folder { get; }

    public DataFolderLockState State { get; }

    /// <summary>The system's words, when the lock could not be taken.</summary>
    public string? Detail { get; }

    public static DataFolderLock Take(string folder)
    {
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, DataFolderLockState.Unavailable, null, e.Message);
        }
        var problems = new List<string>();
        foreach (var (name, mode, access) in Ways)
        {
            try
            {
                var stream = new FileStream(Path.Combine(folder, name), mode, access, FileShare.None);
                return new DataFolderLock(folder, DataFolderLockState.Held, stream, null);
            }
            catch (IOException e) when (HeldElsewhereResults.Contains(e.HResult))
            {
                return new DataFolderLock(folder, DataFolderLockState.HeldElsewhere, null, e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add(e.Message);
            }
        }
        return new DataFolderLock(folder, DataFolderLockState.Unavailable, null, string.Join("; ", problems.Distinct()));
    }

    /// <summary>The ways to the lock, in the order every copy tries them.</summary>
    private static readonly (string Name, FileMode Mode, FileAccess Access)[] Ways =
    [
        (FileName, FileMode.OpenOrCreate, FileAccess.ReadWrite),
        // An exclusive lock needs no write access: a lock file this user may only read still locks.
        (FileName, FileMode.Open, FileAccess.Read),
        (SecondFileName, FileMode.OpenOrCreate, FileAccess.ReadWrite),
        (SecondFileName, FileMode.Open, FileAccess.Read),
    ];

    public void Dispose() => _stream?.Dispose();
}
