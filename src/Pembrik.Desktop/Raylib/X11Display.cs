using System.Runtime.InteropServices;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The X display the window opens on, reached before Raylib tries. When GLFW cannot open the display, Raylib goes on
/// to set up GL through function pointers it never loaded (or loaded for a window since closed) and the process dies
/// without a word; asked first, the game says why it has no window instead. The first connection made is held for
/// the life of the process: an X server resets when its last client leaves and refuses connections meanwhile, so a
/// window closed and another opened at once (as the window tests do) would otherwise find the display gone.
/// </summary>
internal static class X11Display
{
    private static nint _held;

    /// <summary>False only when the display is known to be out of reach; true off Linux or without the X library.</summary>
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            return true;
        }
        var display = OpenDisplay(open);
        if (display == 0)
            return false;
        if (_held == 0)
            _held = display;
        else
            CloseDisplay(close, display);
        return true;
    }

    private static unsafe nint OpenDisplay(nint open) => ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);

    private static unsafe void CloseDisplay(nint close, nint display) => ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
}
