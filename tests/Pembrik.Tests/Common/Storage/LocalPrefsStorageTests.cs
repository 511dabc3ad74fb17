/*
 * Checks what LocalPrefsStorage puts into a FakePlayerSettings and what it reads back, down to the
 * exact stored text. String lists, longs and dates reach the settings when they are set, while
 * objects stay in the storage until Save boxes them into type-and-json entries and writes an index
 * of their keys under StorageBase.ObjectsKey. A restart is a new storage over settings.Restart(),
 * which carries over only what was saved. The last tests reach Save through AutoSaveSystem and the
 * application events.
 */
using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;

namespace Pembrik.Tests.Common.Storage;

public class LocalPrefsStorageTests
{
    public sealed class Progress
    {
        public int level;
        public string name = "";
        public List<string> tags = [];
    }

    /// <summary>
    /// Used by the Storage helper; tests about unlisted types build their storage with an empty
    /// StorableTypes instead.
    /// </summary>
    private static readonly StorableTypes Allowed = new StorableTypes().Allow<Progress>();

    private static LocalPrefsStorage Storage(FakePlayerSettings settings) => new(settings, Allowed);

    [Fact]
    public void SaveWithoutObjectsWritesAnEmptyIndex()
    {
        var settings = new FakePlayerSettings();
        Assert.True(Storage(settings).Save());
        Assert.Equal("[]", settings.Disk[StorageBase.ObjectsKey]);
    }

    [Fact]
    public void ObjectIsWrittenAsTypedEntryWithEscapedInnerJson()
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);
        storage.SetObject("pbk.progress", new Progress { level = 3, name = "é\"\t" });

        storage.Save();

        var typeName = typeof(Progress).FullName + ", " + typeof(Progress).Assembly.GetName().Name;
        var expected = """{"type":"TYPE","json":"{\"level\":3,\"name\":\"\u00e9\\\"\\t\",\"tags\":[]}"}""".Replace("TYPE", typeName);
        Assert.Equal(
            expected,
            settings.Disk["pbk.progress"]);
        Assert.Equal("[\"pbk.progress\"]", settings.Disk[StorageBase.ObjectsKey]);
    }

    [Theory]
    [InlineData(new[] { "a", "b" }, "[\"a\",\"b\"]")]
    [InlineData(new string[0], "[]")]
    [InlineData(new[] { "q\"\\/", "\b\f\n\r\t" }, "[\"q\\\"\\\\/\",\"\\b\\f\\n\\r\\t\"]")]
    [InlineData(new[] { "é€\u0001\u007f~ " }, "[\"\\u00e9\\u20ac\\u0001\\u007f~ \"]")]
    public void StringListsUseTheExactEscaping(string[] items, string expected)
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);

        storage.SetStringList("k", items);

        Assert.Equal(expected, settings.GetString("k"));
        Assert.Equal(items, storage.GetStringList("k"));
    }

    [Fact]
    public void ObjectsComeBackAfterARestart()
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);
        storage.SetObject("pbk.progress", new Progress { level = 7, name = "Zoë", tags = ["a", "b"] });
        storage.SetInt("pbk.level", 4);
        storage.Save();

        var restarted = Storage(settings.Restart());

        var progress = restarted.GetObject<Progress>("pbk.progress");
        Assert.NotNull(progress);
        Assert.Equal(7, progress.level);
        Assert.Equal("Zoë", progress.name);
        Assert.Equal(["a", "b"], progress.tags);
        Assert.Equal(4, restarted.GetInt("pbk.level"));
        restarted.Save();
        // The index has the same format as a stored string list, so GetStringList can read it.
        Assert.Contains("pbk.progress", Storage(settings.Restart()).GetStringList(StorageBase.ObjectsKey)!);
    }

    [Fact]
    public void TypeNotOnTheAllowListIsNeverCreatedFromStoredText()
    {
        var settings = new FakePlayerSettings();
        // Index and entry are put in by hand before the storage is built, so they look like the
        // work of an earlier run.
        settings.SetString(StorageBase.ObjectsKey, "[\"evil\"]");
        settings.SetString("evil", "{\"type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"json\":\"{}\"}");

        var storage = new LocalPrefsStorage(settings, new StorableTypes());

        Assert.Null(storage.GetObject<Progress>("evil"));
        // Asking for the very type that the entry names still gives null here.
        Assert.Null(storage.GetClassObject<System.IO.FileInfo>("evil", null));
        storage.Save();
        // An entry that could not be opened must come through a save with its text unchanged,
        // neither dropped nor rewritten.
        Assert.Equal("{\"type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"json\":\"{}\"}", settings.GetString("evil"));
    }

    [Fact]
    public void EntryOfAnUnlistedTypeIsReadWhenTheCallerAsksForExactlyThatType()
    {
        var settings = new FakePlayerSettings();
        var writer = Storage(settings);
        writer.SetObject("pbk.progress", new Progress { level = 2 });
        writer.Save();

        // The reader's allow list is empty, so the entry can be opened only because its stored
        // type name matches the type argument of GetObject.
        var reader = new LocalPrefsStorage(settings.Restart(), new StorableTypes());

        Assert.Equal(2, reader.GetObject<Progress>("pbk.progress")!.level);
    }

    /// <summary>
    /// The first index is not JSON at all; the second is valid JSON but an object where an array is
    /// expected. Both count as having no objects.
    /// </summary>
    [Theory]
    [InlineData("[broken")]
    [InlineData("{\"not\":\"a list\"}")]
    public void DamagedIndexStartsWithoutObjects(string index)
    {
        var settings = new FakePlayerSettings();
        settings.SetString(StorageBase.ObjectsKey, index);

        var storage = Storage(settings);

        Assert.Null(storage.GetObject<Progress>("anything"));
        Assert.True(storage.Save());
    }

    [Fact]
    public void DamagedEntryFallsBackToTheDefault()
    {
        var settings = new FakePlayerSettings();
        settings.SetString(StorageBase.ObjectsKey, "[\"p\"]");
        // The outer entry is valid and names an allowed type; only the inner text, {"level":"x, is
        // cut short. Reading therefore fails at the object itself, and the caller gets its own
        // fallback instance, not a partly filled Progress.
        settings.SetString("p", "{\"type\":\"" + StorableTypes.NameOf(typeof(Progress)) + "\",\"json\":\"{\\\"level\\\":\\\"x\"}");

        var storage = Storage(settings);

        var fallback = new Progress { level = -1 };
        Assert.Same(fallback, storage.GetObject("p", fallback));
    }

    /// <summary>
    /// The cases are text without digits, a number beyond the range of long, and empty text.
    /// GetLong falls back to the caller's 5, GetDate to a date of zero ticks.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999999999999999")]
    [InlineData("")]
    public void CorruptNumberReadsAsTheDefault(string stored)
    {
        var settings = new FakePlayerSettings();
        settings.SetString("pbk.date", stored);
        var storage = Storage(settings);

        Assert.Equal(5L, storage.GetLong("pbk.date", 5L));
        Assert.Equal(new DateTime(0), storage.GetDate("pbk.date"));
    }

    [Fact]
    public void LongsAndDatesAreDecimalText()
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);
        var date = new DateTime(2024, 5, 6, 7, 8, 9);

        storage.SetLong("n", -5);
        storage.SetDate("d", date);

        // The fake's GetString casts the stored value to string, so this would throw if the long
        // had been kept as a number.
        Assert.Equal("-5", settings.GetString("n"));
        Assert.Equal(-5L, storage.GetLong("n"));
        Assert.Equal(date, storage.GetDate("d"));
        Assert.Equal(new DateTime(0), storage.GetDate("missing"));
    }

    [Fact]
    public void MissingKeysReadTheDefaults()
    {
        var storage = Storage(new FakePlayerSettings());
        Assert.True(storage.GetBool("b", true));
        Assert.False(storage.GetBool("b"));
        Assert.Equal(0, storage.GetInt("i"));
        Assert.Equal(string.Empty, storage.GetString("s"));
        // A missing list reads as null while a stored [] reads as an empty list, so a caller can
        // tell the two apart; a missing string has no such difference.
        Assert.Null(storage.GetStringList("l"));
    }

    [Fact]
    public void StoredEmptyListReadsAsAnEmptyList()
    {
        var settings = new FakePlayerSettings();
        settings.SetString("l", "[]");
        Assert.Equal([], Storage(settings).GetStringList("l"));
    }

    [Fact]
    public void ObjectIsSeenByHasKeyOnlyAfterASave()
    {
        var storage = Storage(new FakePlayerSettings());
        storage.SetObject("o", new Progress());
        // HasKey looks in the settings, where an object arrives only once Save has boxed it.
        Assert.False(storage.HasKey("o"));
        storage.Save();
        Assert.True(storage.HasKey("o"));
    }

    [Fact]
    public void DeleteKeyForgetsTheObjectButLeavesTheStoredSettings()
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);
        storage.SetObject("o", new Progress());
        storage.SetInt("i", 3);
        storage.Save();

        storage.DeleteKey("o");
        // For a plain value DeleteKey changes nothing: the int still reads as 3 after the next
        // save.
        storage.DeleteKey("i");
        storage.Save();

        // The index no longer lists the object, so a restart does not read it back, though its last text stays.
        Assert.Equal("[]", settings.Disk[StorageBase.ObjectsKey]);
        Assert.True(settings.Disk.ContainsKey("o"));
        Assert.Null(storage.GetObject<Progress>("o"));
        Assert.Equal(3, storage.GetInt("i"));
        Assert.Null(Storage(settings.Restart()).GetObject<Progress>("o"));
    }

    [Fact]
    public void ClearLeavesNoKeys()
    {
        var storage = Storage(new FakePlayerSettings());
        storage.SetInt("a", 1);
        storage.SetObject("o", new Progress());
        // Saving first puts the object both in the storage and in the settings, so the checks
        // below show that Clear empties the two of them.
        storage.Save();

        storage.Clear();

        Assert.False(storage.HasKey("a"));
        Assert.False(storage.HasKey("o"));
        Assert.Null(storage.GetObject<Progress>("o"));
    }

    [Fact]
    public void FailedBoxingIsNotReportedAsSuccessAndKeepsTheLastGoodEntry()
    {
        var settings = new FakePlayerSettings();
        var storage = Storage(settings);
        storage.SetObject("o", new Progress { level = 1 });
        storage.Save();

        // A list that contains itself has no finite JSON form. It takes the place of the good
        // object under the same key, so Save has to return false and leave the entry with level 1
        // on the disk.
        var cycle = new List<object>();
        cycle.Add(cycle);
        storage.SetObject("o", cycle);

        Assert.False(storage.Save());
        Assert.Equal(1, Storage(settings.Restart()).GetObject<Progress>("o")!.level);
    }

    [Fact]
    public void FailedWriteIsNotReportedAsSuccess()
    {
        var settings = new FakePlayerSettings { FailSaves = true };
        Assert.False(Storage(settings).Save());
    }

    [Fact]
    public void SaveAndSaveImmediateWriteTheSameAndRaiseSaving()
    {
        var a = new FakePlayerSettings();
        var b = new FakePlayerSettings();
        var first = Storage(a);
        var second = Storage(b);
        var savings = 0;
        // Only the first storage has a listener, so the expected count of 1 is the single raise
        // made by Save.
        first.Saving.Add(() => savings++);
        foreach (var s in new[] { first, second })
        {
            s.SetObject("y", new Progress { level = 2 });
            s.SetObject("x", new Progress { level = 1 });
        }

        first.Save();
        second.SaveImmiediate();

        // The index is one piece of text, so equal disks also mean that both ways of saving list y
        // and x in the same order.
        Assert.Equal(a.Disk, b.Disk);
        Assert.Equal(1, savings);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AutoSaveSavesOnPauseButNotOnResume(bool paused, int expectedSaves)
    {
        var settings = new FakePlayerSettings();
        var events = new ApplicationEventManager();
        // The constructor itself hooks the saver to the events, so the test does not need the
        // instance afterwards.
        _ = new AutoSaveSystem(events, Storage(settings));

        events.OnApplicationPause(paused);

        Assert.Equal(expectedSaves, settings.Saves);
    }

    [Fact]
    public void AutoSaveSavesOnQuit()
    {
        var settings = new FakePlayerSettings();
        var events = new ApplicationEventManager();
        var storage = Storage(settings);
        _ = new AutoSaveSystem(events, storage);
        storage.SetObject("o", new Progress { level = 9 });

        // The object is set but not saved by the test, so level 9 can reach the disk only through
        // this event.
        events.OnApplicationQuit();

        Assert.Equal(9, Storage(settings.Restart()).GetObject<Progress>("o")!.level);
    }
}
