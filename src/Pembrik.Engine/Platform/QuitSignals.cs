using System.Runtime.InteropServices;

namespace Pembrik.Engine.Platform;

/// <summary>
/// A logout (SIGTERM), Ctrl+C (SIGINT) and a closed terminal (SIGHUP) end the game as closing its window does. The
/// handler runs on a thread of its own, so it does no more than ask the main loop to quit (and keeps the system from
/// ending the process at once); the loop then finishes its frame, saves and exits on the main thread.
/// </summary>
public static class QuitSignals
{
    public static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    /// <summary>Handles the signals until the result is disposed.</summary>
    public static IDisposable Register(Action requestQuit)
    {
        ArgumentNullException.ThrowIfNull(requestQuit);
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in Handled)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    requestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
                registration.Dispose();
        }
    }
}
