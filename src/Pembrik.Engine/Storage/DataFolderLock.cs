namespace Pembrik.Engine.Storage;

/// <summary>What came of taking the data folder.</summary>
public enum DataFolderLockState
{
    /// <summary>This copy of the game holds the folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another running copy holds it.</summary>
    HeldElsewhere,

    /// <summary>No lock could be made there (the folder cannot be created or written); the settings store says why saving fails.</summary>
    Unavailable,
}

/// <summary>
/// One running copy of the game to a data folder: two copies writing the same settings would erase each other's
/// progress. The lock is an exclusive lock on a file in the folder, which the system lets go when the process ends,
/// however it ends, so a crash never leaves the folder locked. It is taken where the game starts, once per process.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pembrik.lock";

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
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, DataFolderLockState.Held, stream, null);
        }
        catch (IOException e) when (HeldElsewhereResults.Contains(e.HResult))
        {
            return new DataFolderLock(folder, DataFolderLockState.HeldElsewhere, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, DataFolderLockState.Unavailable, null, e.Message);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
