/*
 * Checks how the settings store behaves when its data folder or file gets in the way of a save.
 * One group of cases opens a store that cannot be saved to and expects a named problem, with the
 * value still held in memory. Another puts a folder or a broken link where the file belongs and
 * expects it to be moved aside. The last opens a store read-only and expects the folder to stay
 * untouched. RefusingDisk supplies the access errors, and TempFolder gives each test a folder of
 * its own.
 */
using System.Text;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

/// <summary>Where the settings cannot be saved the store says why; what only stands in the file's way is set aside.</summary>
public class SettingsSaveProblemTests
{
    private const string SettingsFile = PlayerSettingsStore.FileName;

    /// <summary>Each case makes a data folder (under the given temporary one) that cannot be saved to.</summary>
    public delegate PlayerSettingsStore Unsaveable(string temporary, SettingsWriting writing);

    /// <summary>
    /// Pairs each kind of obstacle with every SettingsWriting value, so a new value is covered
    /// without touching the list. The expected kind is the same whichever way the store writes.
    /// </summary>
    public static TheoryData<string, Unsaveable, SettingsSaveProblemKind, SettingsWriting> UnsaveableFolders
    {
        get
        {
            var cases = new TheoryData<string, Unsaveable, SettingsSaveProblemKind, SettingsWriting>();
            foreach (var writing in Enum.GetValues<SettingsWriting>())
            {
                // The tests run as root on CI, where permissions stop nothing: the disk stands in for the refusal.
                cases.Add("a read-only folder", (t, w) => new(t, disk: new RefusingDisk { RefuseTemporary = true }, writing: w),
                    SettingsSaveProblemKind.FolderNotWritable, writing);
                // The folder "new" does not exist yet, so the store has to create it, and that is
                // the call the disk refuses.
                cases.Add("an unwritable parent", (t, w) => new(Path.Combine(t, "new"), disk: new RefusingDisk { RefuseFolder = true }, writing: w),
                    SettingsSaveProblemKind.FolderNotWritable, writing);
                cases.Add("the data folder is a file", (t, w) =>
                {
                    // The file must be there before the store is opened on the same path, so the
                    // obstacle is made inside the opening delegate and not in the test.
                    File.WriteAllText(Path.Combine(t, "data"), "not a folder");
                    return new PlayerSettingsStore(Path.Combine(t, "data"), writing: w);
                }, SettingsSaveProblemKind.FolderIsAFile, writing);
                cases.Add("a settings file out of reach", (t, w) =>
                {
                    File.WriteAllText(Path.Combine(t, SettingsFile), "{}");
                    return new PlayerSettingsStore(t, disk: new RefusingDisk { RefuseRead = true }, writing: w);
                }, SettingsSaveProblemKind.FileUnreadable, writing);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(UnsaveableFolders))]
    public void ASaveThatCannotWorkSaysWhy(string @case, Unsaveable open, SettingsSaveProblemKind expected, SettingsWriting writing)
    {
        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed first and has let go of its files before
        // the folder is deleted.
        using var store = open(folder.Path, writing);
        store.SetInt("pbk.coins", 5);

        // Written in the background, the failure is known once the write is over.
        Assert.False(store.Save() && store.Flush(), @case);
        Assert.True(store.SaveProblem?.Kind == expected, $"{@case}: {store.SaveProblem}");
        // A prefix is enough, because two of the cases use a subfolder ("new" or "data") of the
        // temporary one.
        Assert.StartsWith(folder.Path, store.SaveProblem!.Folder, StringComparison.Ordinal);
        // A failed save must not lose the value, which stays readable from the same store.
        Assert.Equal(5, store.GetInt("pbk.coins"));
    }

    /// <summary>
    /// Each action receives the full path of the settings file. The folder holds an inner one, so
    /// it is not empty and a plain non-recursive delete would fail on it. The link's target lies in
    /// a folder that does not exist.
    /// </summary>
    public static TheoryData<string, Action<string>> InTheFilesPlace => new()
    {
        { "a folder named like the file", path => Directory.CreateDirectory(Path.Combine(path, "inner")) },
        { "a link to nowhere", path => File.CreateSymbolicLink(path, path + ".gone/settings") },
    };

    [Theory]
    [MemberData(nameof(InTheFilesPlace))]
    public void WhatStandsInTheFilesPlaceIsSetAsideAndSavingWorks(string @case, Action<string> make)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile);
        make(path);

        // The clock is fixed so that the set-aside name can be predicted: 2024-05-06 07:08:09 UTC
        // becomes the suffix ".damaged-20240506T070809Z".
        var store = new PlayerSettingsStore(folder.Path, () => new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        store.SetInt("pbk.coins", 5);

        Assert.True(store.Save(), $"{@case}: {store.SaveProblem}");
        Assert.Null(store.SaveProblem);
        // Path.Exists also answers true for a link whose target is missing, which File.Exists
        // would not, so one check serves both cases.
        Assert.True(Path.Exists(path + ".damaged-20240506T070809Z"), $"{@case}: not set aside");
        // A second store reads the value from disk, which shows that the first one really wrote it
        // and did not just remember it.
        Assert.Equal(5, new PlayerSettingsStore(folder.Path).GetInt("pbk.coins"));
    }

    [Fact]
    public void AStoreOpenedOnlyToReadLeavesEveryFileAsItIs()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SettingsFile);
        // One good number and one entry of the wrong type: the file counts as damaged, yet 40 can
        // still be read from it. A store allowed to write might be tempted to repair it or move it
        // aside.
        var damaged = Encoding.UTF8.GetBytes("{\"ints\": {\"pbk.coins\": 40, \"pbk.bad\": \"x\"}}");
        File.WriteAllBytes(path, damaged);
        var because = new SettingsSaveProblem(SettingsSaveProblemKind.InUse, folder.Path, "another copy holds it");

        var store = new PlayerSettingsStore(folder.Path, readOnlyBecause: because);
        store.SetInt("pbk.coins", 41);

        // A fresh store still finds 40, so the 41 set above has stayed in the first store's
        // memory.
        Assert.Equal(40, new PlayerSettingsStore(folder.Path, readOnlyBecause: because).GetInt("pbk.coins"));
        Assert.False(store.Save());
        // The very instance passed in comes back, so the caller's own explanation reaches whoever
        // asks why saving failed.
        Assert.Same(because, store.SaveProblem);
        // The single name shows that neither a set-aside copy nor a temporary file was left
        // behind, and the bytes below show that the content was not rewritten.
        Assert.Equal([SettingsFile], folder.FileNames());
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Passes each call on to the real disk unless its switch is set, so a case fails at exactly
    /// one operation and the others behave normally.
    /// </summary>
    private sealed class RefusingDisk : SettingsDisk
    {
        public bool RefuseRead { get; init; }

        public bool RefuseFolder { get; init; }

        public bool RefuseTemporary { get; init; }

        public override byte[] ReadAllBytes(string path) =>
            RefuseRead ? throw new UnauthorizedAccessException("Access denied") : base.ReadAllBytes(path);

        public override void CreateFolder(string folder)
        {
            if (RefuseFolder)
                throw new UnauthorizedAccessException("Access denied");
            base.CreateFolder(folder);
        }

        public override FileStream CreateTemporary(string path) =>
            RefuseTemporary ? throw new UnauthorizedAccessException("Access denied") : base.CreateTemporary(path);
    }
}
