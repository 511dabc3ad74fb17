/*
 * Runs LocalPrefsStorage over a PlayerSettingsStore in a temporary folder, then opens a second
 * store and storage on the same folder, which stand for the next run of the game. The folder is
 * the link between the two, so a value the second pair returns must have reached the disk. Writing
 * is started either by Save or by the pause and quit events that AutoSaveSystem listens to. Both
 * storages get the same Allowed list.
 */
using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;
using Pembrik.Engine.Storage;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Storage;

/// <summary>The storage over the real settings file: what survives a restart of the game.</summary>
public class LocalPrefsStorageOnDiskTests
{
    public sealed class Unlocks
    {
        public List<string> skins = [];
        public int gems;
    }

    private static readonly StorableTypes Allowed = new StorableTypes().Allow<Unlocks>();

    [Fact]
    public void ValuesAndObjectsSurviveARestart()
    {
        using var folder = new TempFolder();
        var storage = new LocalPrefsStorage(new PlayerSettingsStore(folder.Path), Allowed);
        storage.SetObject("pbk.unlocks", new Unlocks { skins = ["Knight", "Ниндзя"], gems = 12 });
        storage.SetLong("pbk.lastSeen", 638_000_000_000_000_000);
        storage.SetStringList("pbk.seen", ["a", "b"]);
        Assert.True(storage.Save());

        var restarted = new LocalPrefsStorage(new PlayerSettingsStore(folder.Path), Allowed);

        var unlocks = restarted.GetObject<Unlocks>("pbk.unlocks")!;
        Assert.Equal(["Knight", "Ниндзя"], unlocks.skins);
        Assert.Equal(12, unlocks.gems);
        Assert.Equal(638_000_000_000_000_000, restarted.GetLong("pbk.lastSeen"));
        Assert.Equal(["a", "b"], restarted.GetStringList("pbk.seen"));
    }

    [Fact]
    public void DamagedFileStartsFromDefaults()
    {
        using var folder = new TempFolder();
        // The text breaks off inside an array, so it is not valid JSON. The storage must still
        // open, answer with null and the caller's 3, and be able to save again.
        File.WriteAllText(Path.Combine(folder.Path, PlayerSettingsStore.FileName), "{\"__objects\": [tru");

        var storage = new LocalPrefsStorage(new PlayerSettingsStore(folder.Path), Allowed);

        Assert.Null(storage.GetObject<Unlocks>("pbk.unlocks"));
        Assert.Equal(3, storage.GetInt("pbk.level", 3));
        Assert.True(storage.Save());
    }

    /// <summary>The game's store writes on its own thread; a pause or a quit must still find the write on disk when it returns.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseOrAQuitWaitsForTheWriteOfAStoreWritingInTheBackground(bool quit)
    {
        using var folder = new TempFolder();
        // Disposal goes in reverse order of declaration: the saver first, then this store, and the
        // folder last.
        using var settings = new PlayerSettingsStore(folder.Path, disk: new SlowDisk(), writing: SettingsWriting.InBackground);
        var storage = new LocalPrefsStorage(settings, Allowed);
        var events = new ApplicationEventManager();
        using var saver = new AutoSaveSystem(events, storage);
        storage.SetObject("pbk.unlocks", new Unlocks { gems = 12 });
        storage.SetInt("pbk.level", 4);

        // Nothing here calls Save, so the event has to cause the write. The folder is read again
        // as soon as the event returns; had it not waited, 12 and 4 would be missing.
        if (quit)
            events.OnApplicationQuit();
        else
            events.OnApplicationPause(true);

        var restarted = new LocalPrefsStorage(new PlayerSettingsStore(folder.Path), Allowed);
        Assert.Equal(12, restarted.GetObject<Unlocks>("pbk.unlocks")?.gems);
        Assert.Equal(4, restarted.GetInt("pbk.level", 0));
    }

    /// <summary>A disk slow enough that a reader who did not wait finds the old file.</summary>
    private sealed class SlowDisk : SettingsDisk
    {
        public override FileStream CreateTemporary(string path)
        {
            // Sleeping before the temporary file exists keeps the new content off the disk for at
            // least 200 ms.
            Thread.Sleep(200);
            return base.CreateTemporary(path);
        }
    }
}
