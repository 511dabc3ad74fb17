namespace Pembrik.Engine.Platform;

/// <summary>
/// A backend with no window and no devices: time moves only when the host advances the clock,
/// and input is whatever a test scripts into <see cref="Input"/>.
/// </summary>
public sealed class NullBackend : IBackend, IScreenshot
{
    public NullWindow Window { get; } = new();

    public ScriptedInput Input { get; } = new();

    public ManualClock Clock { get; } = new();

    IWindow IBackend.Window => Window;

    IInputSource IBackend.Input => Input;

    IRealClock IBackend.Clock => Clock;

    IScreenshot IBackend.Screenshot => this;

    /// <summary>There is no frame to save.</summary>
    public bool SaveScreenshot(string path) => false;
}

/// <summary>A window that is never shown; a test can still ask it to close.</summary>
public sealed class NullWindow : IWindow
{
    public bool IsOpen => !ShouldClose;

    public bool ShouldClose { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public (int Width, int Height) Size => (DesignSize.Width, DesignSize.Height);

    public int TargetFrameRate { get; private set; }

    public int FramesPresented { get; private set; }

    public void RequestClose() => ShouldClose = true;

    /// <summary>Stands for the user switching to another window (false) and back (true).</summary>
    public void SetFocused(bool focused) => IsFocused = focused;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void BeginFrame()
    {
    }

    /// <summary>Frames whose picture changed and was shown.</summary>
    public int FramesDrawn { get; private set; }

    public void EndFrame(bool pictureChanged)
    {
        FramesPresented++;
        if (pictureChanged) FramesDrawn++;
    }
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
