using Pembrik.Engine.Platform;
using Raylib_cs;

namespace Pembrik.Desktop.Raylib;

/// <summary>The desktop backend: one Raylib window, its keyboard and mouse, and its clock.</summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private RaylibBackend(RaylibWindow window)
    {
        Window = window;
        Input = new RaylibInput();
    }

    public IWindow Window { get; }

    public IInputSource Input { get; }

    public IRealClock Clock { get; } = new RaylibClock();

    /// <summary>Opens the resizable portrait window at the design size.</summary>
    public static RaylibBackend Open(string title) => new(RaylibWindow.Open(title));

    public void Dispose() => ((RaylibWindow)Window).Dispose();

    private sealed class RaylibClock : IRealClock
    {
        public double Now => Raylib_cs.Raylib.GetTime();
    }
}
