using System.Diagnostics;
using Pembrik.Common.Toolkit;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Util;

/// <summary>
/// Hands web addresses to the desktop's opener (xdg-open). Only http and https addresses are opened, and the
/// address is one argument, never part of a command line, so a configured text cannot run anything else.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            DebugLog.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdg-open") { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DebugLog.Warning($"Could not open '{url}': {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
