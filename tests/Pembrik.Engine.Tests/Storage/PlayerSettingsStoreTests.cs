/*
 * Checks the settings store through its file: typed values, defaults, deletion, damaged files and
 * saves that fail. A test changes one store, saves, and opens a second store on the same folder,
 * which knows only what reached the disk and so plays the part of a restart. Changes stay in
 * memory until Save, and a save with nothing changed writes nothing. Each test has its own
 * temporary folder, and those that depend on the name of a damaged file pass in a fixed clock.
 */
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

public class PlayerSettingsStoreTests
{
    private const string SettingsFile = PlayerSettingsStore.FileName;

    /// <summary>
    /// Keys that need escaping or could be mistaken for structure in a JSON file. The test adds a
    /// suffix, so the empty one is stored as ".int", ".float" and so on.
    /// </summary>
    public static TheoryData<string> AwkwardKeys => new()
    {
        "plain",
        "with \"quotes\" and \\ backslash",
        "line\nbreak\r\ttab",
        "ünïcödé 漢字 😀",
        "",
        "{\"looks\":\"like json\"}",
    };

    [Theory]
    [MemberData(nameof(AwkwardKeys))]
    public void EveryTypeSurvivesARestart(string key)
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.SetInt(key + ".int", -123456789);
        store.SetFloat(key + ".float", 0.1f);
        store.SetFloat(key + ".whole", 3f);
        store.SetString(key + ".text", "value with \"quotes\"\nand ✓ 😀");
        store.Save();

        var reopened = new PlayerSettingsStore(folder.Path);

        Assert.Equal(-123456789, reopened.GetInt(key + ".int"));
        // 0.1 has no exact binary form, so exact equality shows that the written text leads back
        // to the same float.
        Assert.Equal(0.1f, reopened.GetFloat(key + ".float"));
        // A whole float stays a float: reading it as an int gives the default.
        Assert.Equal(3f, reopened.GetFloat(key + ".whole"));
        Assert.Equal(-1, reopened.GetInt(key + ".whole", -1));
        Assert.Equal("value with \"quotes\"\nand ✓ 😀", reopened.GetString(key + ".text"));
    }

    /// <summary>
    /// NaN and infinity have no JSON number form, and MaxValue and Epsilon are the ends of the
    /// positive range. Assert.Equal counts NaN as equal to NaN, so that case can pass.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.333333343f)]
    public void FloatsRoundTripExactly(float value)
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.SetFloat("f", value);
        store.Save();
        Assert.Equal(value, new PlayerSettingsStore(folder.Path).GetFloat("f"));
    }

    [Fact]
    public void MissingKeysAndOtherTypesGiveTheDefault()
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.SetInt("count", 7);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");

        Assert.Equal((5, 1.5f, "none"), (store.GetInt("missing", 5), store.GetFloat("missing", 1.5f), store.GetString("missing", "none")));
        // With no default given, the types fall back to 0, 0f and the empty string, not null.
        Assert.Equal((0, 0f, ""), (store.GetInt("missing"), store.GetFloat("missing"), store.GetString("missing")));
        // The one conversion: an int read as a float.
        Assert.Equal(7f, store.GetFloat("count", -1f));
        // The conversion does not run the other way: 0.5 is neither rounded nor cut to an int, the
        // default comes back.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal("x", store.GetString("count", "x"));
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal(-1f, store.GetFloat("name", -1f));
    }

    [Fact]
    public void SettingAKeyWithAnotherTypeReplacesIt()
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.SetInt("k", 1);
        // The int under this key has to go. Were it kept beside the text, the reopened store would
        // answer 1 below instead of -1.
        store.SetString("k", "now text");
        store.Save();

        var reopened = new PlayerSettingsStore(folder.Path);
        Assert.Equal("now text", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllArePersisted()
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.Save();

        store.DeleteKey("a");
        store.Save();
        var afterDelete = new PlayerSettingsStore(folder.Path);
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        // Goes on with the reopened store, so the deletion covers entries loaded from the file,
        // not just ones set in this session.
        afterDelete.DeleteAll();
        afterDelete.Save();
        var afterDeleteAll = new PlayerSettingsStore(folder.Path);
        Assert.False(afterDeleteAll.HasKey("b"));
        Assert.False(afterDeleteAll.HasKey("c"));
    }

    /// <summary>
    /// The last two cases are valid JSON, but their top level is not an object, so they count as
    /// damage too.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"coins\": 5}, \"strings\": {\"name\": ")] // cut off mid-write
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    public void DamagedFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        var settingsPath = Path.Combine(folder.Path, SettingsFile);
        File.WriteAllText(settingsPath, content);
        // A fixed clock makes the name of the set-aside file predictable: this moment becomes
        // 20240506T070809Z.
        var now = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);

        var store = new PlayerSettingsStore(folder.Path, () => now);

        // The cut-off case holds a complete coins entry before the break, yet nothing is taken
        // from a file that cannot be parsed to its end.
        Assert.False(store.HasKey("coins"));
        Assert.Equal(-1, store.GetInt("coins", -1));
        const string asideName = SettingsFile + ".damaged-20240506T070809Z";
        // The file was moved, not copied: no settings file is left under the usual name.
        Assert.Equal([asideName], folder.FileNames());
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder.Path, asideName)));

        // New settings go to a fresh file; the damaged copy stays for whoever wants to look at it.
        store.SetInt("coins", 9);
        store.Save();
        Assert.Equal([SettingsFile, asideName], folder.FileNames());
        Assert.Equal(9, new PlayerSettingsStore(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void ASecondDamagedFileAtTheSameMomentDoesNotOverwriteTheFirst()
    {
        using var folder = new TempFolder();
        var settingsPath = Path.Combine(folder.Path, SettingsFile);
        var now = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        File.WriteAllText(settingsPath, "first");
        _ = new PlayerSettingsStore(folder.Path, () => now);
        File.WriteAllText(settingsPath, "second");
        // The same clock reading asks for the same set-aside name, so the store has to find
        // another one to keep both files.
        _ = new PlayerSettingsStore(folder.Path, () => now);

        // Compares sorted contents, because the name given to the second file is not laid down
        // here.
        var contents = folder.FileNames().Select(name => File.ReadAllText(Path.Combine(folder.Path, name))).Order();
        Assert.Equal(["first", "second"], contents);
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTemporaryBehind()
    {
        using var folder = new TempFolder();
        // Three levels that do not exist yet, so the first save has to create the whole path.
        var nested = Path.Combine(folder.Path, "not", "yet", "there");
        var store = new PlayerSettingsStore(nested);
        store.SetInt("a", 1);
        store.Save();
        // The first save had no file to replace; this one does, which is the case the test is
        // after.
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal([SettingsFile], Directory.GetFiles(nested).Select(Path.GetFileName));
        Assert.Equal(2, new PlayerSettingsStore(nested).GetInt("a"));
    }

    [Fact]
    public void SaveWithoutChangesDoesNotTouchTheDisk()
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        store.Save();
        Assert.Empty(folder.FileNames()); // nothing set: no file at all

        store.SetInt("a", 1);
        store.Save();
        var settingsPath = Path.Combine(folder.Path, SettingsFile);
        // Changed behind the store's back as a marker: any write by the store would replace this
        // text with its own.
        File.WriteAllText(settingsPath, "{\"ints\": {\"marker\": 1}}");

        store.SetInt("a", 1); // same value: not a change
        // Deleting a key that was never there is not a change either, so the save below has
        // nothing to write.
        store.DeleteKey("never set");
        store.Save();

        Assert.Equal("{\"ints\": {\"marker\": 1}}", File.ReadAllText(settingsPath));
    }

    [Theory]
    [InlineData(SettingsWriting.OnTheCaller)]
    [InlineData(SettingsWriting.InBackground)]
    public void FailedSaveKeepsTheChangesForTheNextTry(SettingsWriting writing)
    {
        using var folder = new TempFolder();
        var blocked = Path.Combine(folder.Path, "blocked");
        // A plain file at the folder's path makes creating the folder fail, whatever rights the
        // test runs with.
        File.WriteAllText(blocked, "a file where the data folder should be");
        using var store = new PlayerSettingsStore(blocked, writing: writing);
        store.SetInt("a", 1);

        // The two ways of writing may report the failure at different calls: a write on the caller
        // fails inside Save, one in the background may be known only at Flush.
        Assert.False(store.Save() && store.Flush()); // cannot create the folder: logged, not thrown
        Assert.NotNull(store.SaveProblem);

        File.Delete(blocked);
        // Nothing is set again in between, so this succeeds only if the failed save left the
        // change pending; otherwise the last assertion would read 0.
        Assert.True(store.Save() && store.Flush());
        Assert.Null(store.SaveProblem);
        Assert.Equal(1, new PlayerSettingsStore(blocked).GetInt("a"));
    }

    [Fact]
    public void TextThatCannotBeStoredIsRefusedWhenSet()
    {
        using var folder = new TempFolder();
        var store = new PlayerSettingsStore(folder.Path);
        // Half a surrogate pair has no UTF-8 form. Refusing it here tells the caller which value
        // is wrong, rather than failing a later save of everything.
        Assert.Throws<ArgumentException>(() => store.SetString("lone \ud800 surrogate", "x"));
        Assert.Throws<ArgumentException>(() => store.SetString("k", "\udc00"));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
    }
}
