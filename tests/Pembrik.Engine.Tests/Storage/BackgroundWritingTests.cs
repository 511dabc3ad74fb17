/*
 * Runs the same changes through a store that writes on the caller and one that writes in the
 * background, then compares the files. The other tests pass a HeldDisk, which stops a write at its
 * temporary file, so the test decides what is set and saved while that write is under way. Each
 * permit lets one write through, and permits must be given before a flush or close that waits for
 * those writes.
 */
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

/// <summary>
/// A store that writes on its own thread: the frame hands over a copy and goes on, the file ends as a store writing on
/// the caller leaves it, a close (or a flush) waits for the disk, and copies handed over faster than the disk takes
/// them fold into the newest.
/// </summary>
public class BackgroundWritingTests
{
    private const string SettingsFile = PlayerSettingsStore.FileName;

    /// <summary>
    /// Each action runs twice, once per store, so it must work only on the store it is given.
    /// </summary>
    public static TheoryData<string, Action<IPlayerSettings>> Changes => new()
    {
        { "one of each type", s => { s.SetInt("i", 3); s.SetFloat("f", 0.1f); s.SetString("t", "gemme ✦"); s.Save(); } },
        { "saved after every change", s => { for (var i = 0; i < 20; i++) { s.SetInt("k" + (i % 4), i); s.Save(); } } },
        { "a key changes type", s => { s.SetInt("k", 1); s.Save(); s.SetString("k", "one"); s.Save(); } },
        { "a key deleted", s => { s.SetInt("a", 1); s.SetInt("b", 2); s.Save(); s.DeleteKey("a"); s.Save(); } },
        { "everything deleted, then one set", s => { s.SetInt("a", 1); s.Save(); s.DeleteAll(); s.SetInt("z", 9); s.Save(); } },
        { "a change after the last save stays out", s => { s.SetInt("a", 1); s.Save(); s.SetInt("a", 2); } },
        { "saves with nothing changed", s => { s.SetInt("a", 1); s.Save(); s.Save(); s.SetInt("a", 1); s.Save(); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFileEndsAsAStoreWritingOnTheCallerLeavesIt(string @case, Action<IPlayerSettings> change)
    {
        using var folder = new TempFolder();
        var onTheCaller = Path.Combine(folder.Path, "caller");
        var inBackground = Path.Combine(folder.Path, "background");
        change(new PlayerSettingsStore(onTheCaller));
        using (var store = new PlayerSettingsStore(inBackground, writing: SettingsWriting.InBackground))
        {
            change(store);
            // Save only hands the copy over, so the file can be compared once Flush has returned.
            Assert.True(store.Flush(), @case);
            Assert.Equal(File.ReadAllText(Path.Combine(onTheCaller, SettingsFile)), File.ReadAllText(Path.Combine(inBackground, SettingsFile)));
        }
        Assert.Equal([SettingsFile], Directory.GetFiles(inBackground).Select(Path.GetFileName));
    }

    [Fact]
    public void AWriteHoldsTheSettingsOfItsSaveAndTheSavesWhileItIsOnTheDiskFoldIntoOne()
    {
        using var folder = new TempFolder();
        var disk = new HeldDisk();
        // Declared after the folder, so it is disposed first, while the folder still exists.
        using var store = new PlayerSettingsStore(folder.Path, disk: disk, writing: SettingsWriting.InBackground);
        store.SetInt("level", 2);
        store.SetInt("bonus", 40);

        // The disk is held: a save that waited for it would never come back.
        Assert.True(store.Save());
        // The first write now holds level 2 and bonus 40; what follows must not leak into it.
        disk.WaitForAWrite();
        store.SetInt("level", 3);
        Assert.True(store.Save());
        store.SetInt("bonus", 55);
        Assert.True(store.Save());
        // Set but not saved, so coins must be absent from both files and read as 0.
        store.SetInt("coins", 7);
        disk.LetOneThrough();
        // The semaphore keeps this permit until the second write arrives. A third write would find
        // no permit and time out.
        disk.LetOneThrough();
        Assert.True(store.Flush());

        Assert.Collection(disk.Written,
            first => Assert.Equal((2, 40, 0), Read(first)),
            second => Assert.Equal((3, 55, 0), Read(second)));
        disk.Holding = false;
        Assert.True(store.Save() && store.Flush());
        Assert.Equal((3, 55, 7), Read(disk.Written[^1]));
    }

    [Fact]
    public void ClosingWritesWhatIsWaitingAndLaterSavesWriteBeforeTheyReturn()
    {
        using var folder = new TempFolder();
        var disk = new HeldDisk();
        // No using here, because the store is closed midway and then used again.
        var store = new PlayerSettingsStore(folder.Path, disk: disk, writing: SettingsWriting.InBackground);
        store.SetInt("level", 2);
        store.Save();
        disk.WaitForAWrite();
        store.SetInt("level", 3);
        store.Save();
        disk.LetOneThrough();
        // Both permits come before Dispose, which blocks this thread until the writes are done.
        disk.LetOneThrough();

        store.Dispose();

        Assert.Equal(3, new PlayerSettingsStore(folder.Path).GetInt("level"));
        // The next save writes on this thread, which could not open the door while waiting at it.
        disk.Holding = false;
        store.SetInt("level", 4);
        Assert.True(store.Save());
        Assert.Equal(4, new PlayerSettingsStore(folder.Path).GetInt("level"));
    }

    /// <summary>
    /// Reads the text back through a store in a folder of its own; a key missing from the file
    /// gives 0.
    /// </summary>
    private static (int Level, int Bonus, int Coins) Read(string file)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile), file);
        var store = new PlayerSettingsStore(folder.Path);
        return (store.GetInt("level"), store.GetInt("bonus"), store.GetInt("coins"));
    }
}
