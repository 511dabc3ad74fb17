namespace Pembrik.Engine.Platform;

/// <summary>
/// A backend with no window and no devices: time moves only when the host advances the clock,
/// and input is whatever a test scripts into <see cref="Input"/>.
/// </summary>
public sealed class NullBackend : IBackend
{
    public NullWindow Window { get; } = new();

    public ScriptedInput Input { get; } = new();

    public ManualClock Clock { get; } = new();

    IWindow IBackend.Window => Window;

    IInputSource IBackend.Input => Input;

    IRealClock IBackend.Clock => Clock;
}

/// <summary>A window that is never shown; a test can still ask it to close.</summary>
public sealed class NullWindow : IWindow
{
    public bool IsOpen => !ShouldClose;

    public bool ShouldClose { get; private set; }

    public (int Width, int Height) Size => (DesignSize.Width, DesignSize.Height);

    public int TargetFrameRate { get; private set; }

    public int FramesPresented { get; private set; }

    public void RequestClose() => ShouldClose = true;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void BeginFrame()
    {
    }

    public void EndFrame() => FramesPresented++;
}

/// <summary>A real-time clock that only moves when told to.</summary>
public sealed class ManualClock : IRealClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (!(seconds >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock cannot run backwards.");
        }
        Now += seconds;
    }
}
