using System.Runtime.InteropServices;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Mesa's software rasteriser (llvmpipe, the GL of a machine without a graphics driver) starts a thread for every
/// core. The game's frames are small and mostly redraw a box or two, and measured on a 15-core machine four threads
/// drew a fight as fast as fifteen while costing an idle menu less; so unless the player set it, it is held to four.
/// A hardware driver reads none of this.
/// </summary>
internal static class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    public const int MostThreads = 4;

    /// <summary>The thread count to set, or null to leave the rasteriser as the player or the machine has it.</summary>
    public static int? ThreadsFor(string? playerSetting, int cores) =>
        string.IsNullOrEmpty(playerSetting) ? Math.Clamp(cores, 1, MostThreads) : null;

    /// <summary>Sets the count in the process's own environment, where the rasteriser reads it; before the GL context is made.</summary>
    public static void HoldThreads()
    {
        if (OperatingSystem.IsWindows()
            || ThreadsFor(Environment.GetEnvironmentVariable(ThreadsVariable), Environment.ProcessorCount) is not { } threads)
            return;
        // The runtime keeps its own copy of the environment; the native library reads the C library's.
        _ = SetEnvironment(ThreadsVariable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
