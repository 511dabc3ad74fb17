using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.Util;

/// <summary>
/// Saves what the player sees. The frame is taken as drawn, world and interface together, so a
/// scene without a camera still gives its interface over the background instead of failing.
/// </summary>
public sealed class Screenshot(IScreenshot backend)
{
    public const string FilePrefix = "screenshot-";

    /// <summary>Writes the last frame to the file; false (with a warning) when nothing could be saved.</summary>
    public bool Save(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (backend.SaveScreenshot(path))
        {
            return true;
        }
        DebugLog.Warning($"No screenshot was saved to {path}: this run draws no frames or the file could not be written");
        return false;
    }

    /// <summary>Writes the last frame to a new time-stamped file in the folder; the path, or null when nothing was saved.</summary>
    public string? SaveInto(string folder, DateTimeOffset now)
    {
        var path = Path.Combine(folder, FilePrefix + now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png");
        return Save(path) ? path : null;
    }
}
