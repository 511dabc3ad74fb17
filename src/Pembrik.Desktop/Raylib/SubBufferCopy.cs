using System.Runtime.InteropServices;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Mesa's GLX copy of a box of the back buffer onto the window (GLX_MESA_copy_sub_buffer): a present of only what
/// changed, with no swap, so the rest of the window keeps what it shows. Software GL then copies the box's pixels
/// rather than the window's. Where the GL lacks it, <see cref="TryCopy"/> says no and the window swaps as before.
/// </summary>
internal static unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private static bool _looked;
    private static delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    /// <summary>Shows the box (window pixels, counted from the bottom left as GL does) of the back buffer; false when it cannot.</summary>
    public static bool TryCopy(int x, int y, int width, int height)
    {
        if (!_looked)
        {
            _looked = true;
            _copy = Find();
        }
        if (_copy == null)
            return false;
        var display = glXGetCurrentDisplay();
        var drawable = glXGetCurrentDrawable();
        if (display == 0 || drawable == 0)
            return false;
        _copy(display, drawable, x, y, width, height);
        return true;
    }

    private static delegate* unmanaged<nint, nint, int, int, int, int, void> Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0 || Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) is not { } extensions
                || !extensions.Split(' ').Contains(Extension))
                return null;
            return (delegate* unmanaged<nint, nint, int, int, int, int, void>)glXGetProcAddressARB("glXCopySubBufferMESA");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport("libGL.so.1", CharSet = CharSet.Ansi)]
    private static extern nint glXGetProcAddressARB(string name);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);
}
