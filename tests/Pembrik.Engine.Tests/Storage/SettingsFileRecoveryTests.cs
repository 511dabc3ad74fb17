/*
 * Starts the settings store on files that are partly bad, edited by hand or unreadable, and checks
 * what it keeps, moves and writes. Splice puts one bad entry into a known good file, and
 * AssertGoodEntriesKept confirms that its neighbours survive. FakeDisk stands between store and
 * disk to fail a read or observe the folder flush, while Warnings collects log messages. The cases
 * differ in outcome: a bad entry is dropped and a copy of the file kept, whereas a file that
 * cannot be read is left alone and the store turns read-only.
 */
using System.Text;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

/// <summary>What a start does with a settings file that is partly bad, out of reach, or half-renamed.</summary>
public class SettingsFileRecoveryTests
{
    private const string SettingsFile = PlayerSettingsStore.FileName;

    /// <summary>
    /// Splice looks for section openings such as "ints": { in this text, so its spacing must match
    /// the entries in BadEntries. AssertGoodEntriesKept expects these four values.
    /// </summary>
    private static readonly byte[] Good = Encoding.UTF8.GetBytes(
        "{\"ints\": {\"pbk.coins\": 40, \"pbk.level\": 3}, \"floats\": {\"pbk.volume\": \"0.5\"}, \"strings\": {\"pbk.name\": \"Ann\"}}");

    /// <summary>Each case: the bad entry spliced into an otherwise good file, and the key it sits under.</summary>
    public static TheoryData<string, byte[], string> BadEntries => new()
    {
        { "an int stored as text", Splice("\"ints\": {\"pbk.bad\": \"7\", "), "pbk.bad" },
        { "an int past 32 bits", Splice("\"ints\": {\"pbk.bad\": 4294967296, "), "pbk.bad" },
        { "a fraction for an int", Splice("\"ints\": {\"pbk.bad\": 1.5, "), "pbk.bad" },
        { "a null int", Splice("\"ints\": {\"pbk.bad\": null, "), "pbk.bad" },
        { "a null text", Splice("\"strings\": {\"pbk.bad\": null, "), "pbk.bad" },
        { "a float past its range", Splice("\"floats\": {\"pbk.bad\": 1e40, "), "pbk.bad" },
        { "a float that is a word", Splice("\"floats\": {\"pbk.bad\": \"loud\", "), "pbk.bad" },
        { "invalid UTF-8 in a text", Splice("\"strings\": {\"pbk.bad\": \"a\u00ff\u00fe-b\", ", latin: true), "pbk.bad" },
        { "an entry nested too deep", Splice("\"ints\": {\"pbk.bad\": " + new string('[', 5000) + new string(']', 5000) + ", "), "pbk.bad" },
        { "a text larger than any the game stores", Splice("\"strings\": {\"pbk.bad\": \"" + new string('j', PlayerSettingsStore.MaxValueBytes + 1) + "\", "), "pbk.bad" },
        { "invalid UTF-8 in a key", Splice("\"strings\": {\"pbk.\u00c3(bad\": \"x\", ", latin: true), "not valid UTF-8" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryFallsBackAloneAndTheFileIsKeptAside(string @case, byte[] content, string named)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile);
        // Written as bytes, because some cases hold invalid UTF-8 that writing as text would
        // replace.
        File.WriteAllBytes(path, content);
        // Must be listening before the store is made, since the file is read and the warnings are
        // logged in the constructor.
        using var warnings = new Warnings();

        var store = new PlayerSettingsStore(folder.Path, () => new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));

        // Asked both as an int and as text, as the bad entry may sit in either section.
        Assert.True(-1 == store.GetInt("pbk.bad", -1) && store.GetString("pbk.bad", "d") == "d", @case);
        AssertGoodEntriesKept(store, @case);
        // The warning has to name the key; where the key itself is unreadable, the case expects
        // the reason instead.
        Assert.Contains(warnings.Lines, line => line.Contains(named, StringComparison.Ordinal));
        // Unlike a file that cannot be parsed at all, this one stays in place and a copy is set
        // aside.
        Assert.Equal([SettingsFile, SettingsFile + ".damaged-20240506T070809Z"], folder.FileNames());
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder.Path, folder.FileNames()[1])));

        // The next save writes the good entries back without the bad one, and the next start is clean.
        Assert.True(store.Save(), @case);
        var reopened = new PlayerSettingsStore(folder.Path);
        AssertGoodEntriesKept(reopened, @case);
        Assert.False(reopened.HasKey("pbk.bad"), @case);
    }

    /// <summary>What an editor leaves in a file edited by hand, none of which is damage.</summary>
    public static TheoryData<string, byte[]> HandEdits => new()
    {
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. Good] },
        {
            "comments and trailing commas", Encoding.UTF8.GetBytes(
                "// my settings\n{\"ints\": {\"pbk.coins\": 40, /* was 10 */ \"pbk.level\": 3,},\n"
                + "\"floats\": {\"pbk.volume\": \"0.5\",}, \"strings\": {\"pbk.name\": \"Ann\", // me\n},}")
        },
    };

    [Theory]
    [MemberData(nameof(HandEdits))]
    public void AHandEditIsReadAsItStands(string @case, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, SettingsFile), content);

        var store = new PlayerSettingsStore(folder.Path);

        AssertGoodEntriesKept(store, @case);
        // No set-aside copy means that nothing in the file was taken for damage.
        Assert.Equal([SettingsFile], folder.FileNames());
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeitherMovedNorWrittenOver()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile);
        File.WriteAllBytes(path, Good);
        using var warnings = new Warnings();

        // The file on disk is good, only reading it fails. The store cannot know what it holds, so
        // it must not treat it as damaged or empty.
        var store = new PlayerSettingsStore(folder.Path, disk: new FakeDisk { ReadFailure = new UnauthorizedAccessException("Access denied") });

        Assert.True(store.IsReadOnly);
        // The file says 40, but it was never read, so the default comes back.
        Assert.Equal(0, store.GetInt("pbk.coins"));
        Assert.Contains(warnings.Lines, line => line.Contains("Access denied", StringComparison.Ordinal));
        store.SetInt("pbk.coins", 1);
        Assert.False(store.Save());
        // Asked twice, so that one refused save does not clear the way for the next.
        Assert.False(store.Save());
        Assert.Equal([SettingsFile], folder.FileNames());
        Assert.Equal(Good, File.ReadAllBytes(path));
    }

    [Fact]
    public void TheFolderIsFlushedOnceTheNewFileHasItsName()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile);
        var disk = new FakeDisk();
        // Runs inside Save, at the moment the folder is flushed. If the rename came after the
        // flush, the folder would still hold the temporary file and the store opened here would
        // not find the 5.
        disk.OnFlush = flushed =>
        {
            Assert.Equal(folder.Path, flushed);
            Assert.Equal([SettingsFile], folder.FileNames());
            Assert.Equal(5, new PlayerSettingsStore(folder.Path).GetInt("pbk.coins"));
        };
        var store = new PlayerSettingsStore(folder.Path, disk: disk);
        store.SetInt("pbk.coins", 5);

        Assert.True(store.Save());
        // Also proves that the callback ran; without this count its assertions could be skipped
        // unnoticed.
        Assert.Equal(1, disk.Flushes);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void TheRealFolderFlushWorksOnThisMachine()
    {
        using var folder = new TempFolder();
        SettingsDisk.Real.FlushFolder(folder.Path);
        // Assert.Throws wants exactly IOException, so a derived type such as
        // DirectoryNotFoundException would fail the test.
        Assert.Throws<IOException>(() => SettingsDisk.Real.FlushFolder(Path.Combine(folder.Path, "missing")));
    }

    private static void AssertGoodEntriesKept(PlayerSettingsStore store, string @case)
    {
        Assert.True(store.GetInt("pbk.coins") == 40 && store.GetInt("pbk.level") == 3, @case);
        Assert.True(store.GetFloat("pbk.volume") == 0.5f && store.GetString("pbk.name") == "Ann", @case);
    }

    // Puts the bad entry first in its section of the good file; latin keeps the raw bytes as written.
    private static byte[] Splice(string sectionStart, bool latin = false)
    {
        // Cuts the text after its first brace: "ints": {"pbk.bad": "7", gives "ints": { as the
        // section to look for.
        var section = sectionStart[..(sectionStart.IndexOf('{') + 1)];
        var text = Encoding.UTF8.GetString(Good);
        var at = text.IndexOf(section, StringComparison.Ordinal);
        var insert = latin ? Encoding.Latin1.GetBytes(sectionStart) : Encoding.UTF8.GetBytes(sectionStart);
        // The insert brings its own section opening, so the good text resumes after the one it
        // replaces. It ends with a comma, which joins it to the first good entry.
        return [.. Encoding.UTF8.GetBytes(text[..at]), .. insert, .. Encoding.UTF8.GetBytes(text[(at + section.Length)..].TrimStart())];
    }

    /// <summary>
    /// The real disk, except that a read can be made to fail and a folder flush is only counted and
    /// reported, not carried out.
    /// </summary>
    private sealed class FakeDisk : SettingsDisk
    {
        public Exception? ReadFailure { get; init; }

        public Action<string>? OnFlush { get; set; }

        public int Flushes { get; private set; }

        public override byte[] ReadAllBytes(string path) => ReadFailure is { } failure ? throw failure : base.ReadAllBytes(path);

        public override void FlushFolder(string folder)
        {
            Flushes++;
            OnFlush?.Invoke(folder);
        }
    }

    /// <summary>
    /// Collects messages of any level, as Write ignores the level. DebugLog is static, so lines
    /// from other code may arrive too; tests look for a matching line and do not count them.
    /// Disposing ends the listening.
    /// </summary>
    private sealed class Warnings : ILogSink, IDisposable
    {
        private readonly List<string> _lines = [];

        public Warnings() => DebugLog.AddSink(this);

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines)
                {
                    // Returns a copy, so a caller can go through it while another thread is still
                    // logging.
                    return [.. _lines];
                }
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        }

        public void Dispose() => DebugLog.RemoveSink(this);
    }
}
