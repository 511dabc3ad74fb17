using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Keeps the Linux sound library's own error lines off the player's terminal. On a machine without a sound card
/// it prints some forty lines while the audio device is looked for, through its own error output rather than
/// Raylib's log; the game says in one line of its own that it runs silent.
/// </summary>
internal static unsafe class SoundDriverErrors
{
    /// <summary>
    /// Gives the sound library a handler that drops every message. The library stays loaded, so the audio
    /// backend, which opens the same library later, finds the handler in place.
    /// </summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library calls it with a format and its arguments; the arguments after the format are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
