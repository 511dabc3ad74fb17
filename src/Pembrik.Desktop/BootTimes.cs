using System.Diagnostics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Timing;

namespace Pembrik.Desktop;

/// <summary>
/// In a development run, logs how long after the process started its first frame was on screen and when the main
/// menu was reached, so start-up can be measured on a built binary.
/// </summary>
internal sealed class BootTimes(Func<bool> atMenu, Action<IFrameTicker> stop) : IFrameTicker
{
    public static double SinceProcessStart =>
        (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    public static void Log(string what) => DebugLog.Log($"Start-up: {what} {SinceProcessStart:F0} ms after the process started");

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!atMenu())
            return;
        Log("main menu");
        stop(this);
    }
}
