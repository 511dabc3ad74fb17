/*
 * Points DISPLAY at an X server that is not there and checks that the failure is reported cleanly,
 * at two levels. The first test opens the backend in this process, so it must change the
 * environment and put it back. The second starts the built game as a child process with its own
 * environment, and judges it by its output and exit code.
 */
using System.Runtime.InteropServices;
using Pembrik.Content;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Rendering;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Window;

/// <summary>A display that cannot be reached leaves the game without a window and saying why, not dead in the GL set-up.</summary>
[Collection(RealWindow.Name)]
public sealed class UnreachableDisplayTests
{
    [SkippableFact]
    public void AWindowOnADisplayThatIsNotThereDoesNotOpenAndTheLogSaysWhich()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out _), "no X library to reach a display with");
        // Null when the variable was not set, which the clean-up has to tell apart from a value.
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        // The native side reads the process environment, which the managed setter leaves alone: both are set.
        Assert.Equal(0, SetEnv("DISPLAY", ":4711", 1));
        Environment.SetEnvironmentVariable("DISPLAY", ":4711");
        using var log = new RecordingLog(":4711");
        try
        {
            using var backend = RaylibBackend.Open("unreachable display test", Codepoints.Collect([]), ContentFolder.Find());
            Assert.Null(backend.Graphics);
            Assert.False(backend.Window.IsOpen);
            Assert.Contains(log.Errors, line => line.Contains("Cannot open the display ':4711'", StringComparison.Ordinal));
        }
        finally
        {
            // Restores the native environment as it was, since later window tests in this process
            // read it: setenv cannot express "not set", so that case needs unsetenv.
            if (before is null)
                UnsetEnv("DISPLAY");
            else
                SetEnv("DISPLAY", before, 1);
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }

    [SkippableFact]
    public void TheGameOnADisplayThatIsNotThereSaysSoAndExitsAsAFailure()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out _), "no X library to reach a display with");
        var data = Directory.CreateTempSubdirectory("pembrik-nowindow-").FullName;
        try
        {
            // A development run, whose log would say when a first frame was on screen.
            var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Pembrik.Desktop"), ["--dev"])
            {
                WorkingDirectory = AppContext.BaseDirectory,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Set for the child alone; this process keeps its display.
            start.Environment["DISPLAY"] = ":4711";
            start.Environment["PEMBRIK_DATA_DIR"] = data;
            using var game = System.Diagnostics.Process.Start(start)!;
            // Both pipes are drained while the game runs: if one filled up unread, the game would
            // block on writing and never exit.
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            // A game that hangs fails here after a minute, and the exit code can be read only once
            // the process has ended.
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game without a display did not end");
            var said = output.Result + errors.Result;

            Assert.Contains("Cannot open the display ':4711'", said, StringComparison.Ordinal);
            Assert.DoesNotContain("first frame on screen", said, StringComparison.Ordinal);
            Assert.Equal(Pembrik.Desktop.Program.NoWindowExitCode, game.ExitCode);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Returns 0 on success; an overwrite of 1 replaces a value already there.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);
}
