using System.Diagnostics;
using System.Runtime.InteropServices;
using Pembrik.Common.Storage;
using Pembrik.Desktop;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Storage;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Desktop;

/// <summary>What the desktop entry point does for the life of the process: one copy per data folder, and signals that quit.</summary>
public class ProcessLifetimeTests
{
    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pembrik-process-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string[] Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndLeavesTheFilesAlone()
    {
        var folder = NewFolder();
        try
        {
            // The game's store writes on its own thread: the flush is where the write is known to be on disk.
            using var first = DataFolderAccess.Open(folder, TextWriter.Null, out var firstLock);
            first.SetInt("pbk.resource.Coin", 40);
            Assert.True(first.Save() && first.Flush());
            var settingsFile = Path.Combine(folder, PlayerSettingsStore.FileName);
            var before = File.ReadAllBytes(settingsFile);
            var entries = Entries(folder);

            var terminal = new StringWriter();
            var second = DataFolderAccess.Open(folder, terminal, out var secondLock);
            second.SetInt("pbk.resource.Coin", 1);
            second.SetInt("pbk.other", 2);

            Assert.Equal(DataFolderLockState.HeldElsewhere, secondLock.State);
            Assert.Contains($"already running with the data folder {folder}", terminal.ToString(), StringComparison.Ordinal);
            Assert.False(second.Save());
            Assert.Equal(SettingsSaveProblemKind.InUse, second.SaveProblem?.Kind);
            Assert.Equal(40, new PlayerSettingsStore(folder).GetInt("pbk.resource.Coin"));
            Assert.Equal(before, File.ReadAllBytes(settingsFile));
            Assert.Equal(entries, Entries(folder));

            // The folder is free again once the first copy has gone.
            firstLock.Dispose();
            secondLock.Dispose();
            using var third = DataFolderLock.Take(folder);
            Assert.Equal(DataFolderLockState.Held, third.State);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What may stand in the lock file's way, as a run under another user or a stray folder leaves it.</summary>
    public static TheoryData<string, bool> Obstructions => new()
    {
        // The obstruction, and whether some way to a lock is left.
        { "a folder where the lock file belongs", true },
        { "a lock file this user may only read", true },
        { "folders where both lock files belong", false },
    };

    [Theory]
    [MemberData(nameof(Obstructions))]
    public void ALockThatCannotBeTakenIsTakenAnotherWayOrNothingIsWritten(string obstruction, bool locked)
    {
        var folder = NewFolder();
        try
        {
            var lockFile = Path.Combine(folder, DataFolderLock.FileName);
            switch (obstruction)
            {
                case "a folder where the lock file belongs":
                    Directory.CreateDirectory(lockFile);
                    break;
                case "a lock file this user may only read":
                    File.WriteAllText(lockFile, "");
                    if (!OperatingSystem.IsWindows())
                        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                    break;
                default:
                    Directory.CreateDirectory(lockFile);
                    Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.SecondFileName));
                    break;
            }
            var firstTerminal = new StringWriter();
            using var first = DataFolderAccess.Open(folder, firstTerminal, out var firstLock);
            var secondTerminal = new StringWriter();
            using var second = DataFolderAccess.Open(folder, secondTerminal, out var secondLock);
            using (firstLock)
            using (secondLock)
            {
                first.SetInt("pbk.resource.Coin", 40);
                second.SetInt("pbk.resource.Coin", 1);

                // Whatever stands in the way, the second copy never writes over the first.
                Assert.False(second.Save(), $"{obstruction}: the second copy saved");
                if (locked)
                {
                    Assert.True(DataFolderLockState.Held == firstLock.State, $"{obstruction}: {firstLock.State} ({firstLock.Detail})");
                    Assert.True(first.Save() && first.Flush(), obstruction);
                    Assert.Equal(DataFolderLockState.HeldElsewhere, secondLock.State);
                    Assert.Equal(40, new PlayerSettingsStore(folder).GetInt("pbk.resource.Coin"));
                    return;
                }
                // No way to a lock at all: neither copy can know it is alone, so both only read, and say so.
                foreach (var (store, state, terminal) in new[] { (first, firstLock.State, firstTerminal), (second, secondLock.State, secondTerminal) })
                {
                    Assert.Equal(DataFolderLockState.Unavailable, state);
                    Assert.False(store.Save(), obstruction);
                    Assert.Equal(SettingsSaveProblemKind.LockUnavailable, store.SaveProblem?.Kind);
                    Assert.Contains($"could not lock the data folder {folder}", terminal.ToString(), StringComparison.Ordinal);
                }
                Assert.False(File.Exists(Path.Combine(folder, PlayerSettingsStore.FileName)), $"{obstruction}: a copy wrote the settings");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void TheLockIsSeenAcrossProcesses()
    {
        Skip.IfNot(File.Exists("/usr/bin/flock"), "no flock command on this machine");
        var folder = NewFolder();
        try
        {
            var lockFile = Path.Combine(folder, DataFolderLock.FileName);
            using (var held = DataFolderLock.Take(folder))
            {
                Assert.Equal(DataFolderLockState.Held, held.State);
                using var probe = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["--nonblock", lockFile, "true"]))!;
                probe.WaitForExit();
                Assert.True(probe.ExitCode != 0, "another process took the folder this one holds");
            }

            // Another process holds it: this one is told so.
            using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", [lockFile, "-c", "echo held; exec sleep 60"])
            {
                RedirectStandardOutput = true,
            })!;
            try
            {
                Assert.Equal("held", holder.StandardOutput.ReadLine());
                DataFolderAccess.Open(folder, TextWriter.Null, out var refused);
                using (refused)
                    Assert.Equal(DataFolderLockState.HeldElsewhere, refused.State);
            }
            finally
            {
                holder.Kill(entireProcessTree: true);
                holder.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<PosixSignal> QuitSignalsSent => [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    [SkippableTheory]
    [MemberData(nameof(QuitSignalsSent))]
    public void ASignalToQuitEndsTheLoopWhichSavesAsAClosedWindowDoes(PosixSignal signal)
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals to send");
        // Started under nohup or as a background job, the process inherits SIGHUP or SIGINT as ignored. The game keeps
        // such a signal ignored (whoever started it asked for that), so there it must neither quit nor die of it.
        if (IsIgnored(signal))
        {
            AnIgnoredSignalStaysIgnored(signal);
            return;
        }
        using var game = new GameHarness();
        game.BootToMainMenu();
        // Held in memory only: nothing but the quit writes it.
        game.CoreContainer.Resolve<IStorageService>().SetInt("pbk.signalTest", 7);
        var runtime = game.Host.Runtime;
        var signalled = 0;
        using (QuitSignals.Register(() =>
        {
            Interlocked.Exchange(ref signalled, 1);
            runtime.RequestQuit();
        }))
        {
            // If the signal never came the loop would run for ever; the timer ends it and the test fails.
            using var timeout = new Timer(_ => runtime.RequestQuit(), null, TimeSpan.FromSeconds(20), Timeout.InfiniteTimeSpan);
            Assert.Equal(0, Kill(Environment.ProcessId, SignalNumber(signal)));
            runtime.Run();
        }

        Assert.True(signalled == 1, $"{signal} was not handled");
        Assert.True(runtime.HasQuit);
        Assert.Equal(7, new PlayerSettingsStore(game.DataFolder).GetInt("pbk.signalTest"));
    }

    private static void AnIgnoredSignalStaysIgnored(PosixSignal signal)
    {
        var signalled = 0;
        using (QuitSignals.Register(() => Interlocked.Exchange(ref signalled, 1)))
        {
            Assert.True(IsIgnored(signal), $"handling the quit signals took {signal} out of the ignored set it was started in");
            // The system drops an ignored signal when it is sent: nothing is left pending to reach a handler later.
            Assert.Equal(0, Kill(Environment.ProcessId, SignalNumber(signal)));
            Assert.True(IsIgnored(signal));
        }
        Assert.Equal(0, Volatile.Read(ref signalled));
    }

    /// <summary>Whether the process ignores the signal, from the kernel's own mask (Linux); elsewhere taken as handled.</summary>
    private static bool IsIgnored(PosixSignal signal)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line is null)
            return false;
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return (mask & (1UL << (SignalNumber(signal) - 1))) != 0;
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal)),
    };

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
