namespace Pembrik.Engine.Platform;

/// <summary>
/// What the engine needs from the machine it runs on, split by concern so that a backend can grow
/// (rendering, audio) without every consumer depending on all of it.
/// </summary>
public interface IBackend
{
    IWindow Window { get; }
    IInputSource Input { get; }
    IRealClock Clock { get; }

    /// <summary>Saves the last drawn frame; a backend without frames reports that nothing was saved.</summary>
    IScreenshot Screenshot { get; }
}

/// <summary>The surface frames are presented on (or a stand-in for it).</summary>
public interface IWindow
{
    bool IsOpen { get; }

    /// <summary>True once the user asked to close the window; the main loop stops then.</summary>
    bool ShouldClose { get; }

    /// <summary>Size of the drawable area in window pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Whether the window has the keyboard focus; losing it pauses the application.</summary>
    bool IsFocused { get; }

    void SetTargetFrameRate(int framesPerSecond);

    void BeginFrame();

    /// <summary>
    /// Ends the frame. When the picture did not change the window may keep showing the last one and skip the
    /// buffer swap, waiting out the frame instead; it shows it again on its own after a resize or an expose.
    /// </summary>
    void EndFrame(bool pictureChanged);
}

/// <summary>Fills the input snapshot of a frame from whatever devices the backend has.</summary>
public interface IInputSource
{
    /// <param name="frame">Reset by the caller; the source writes this frame's state into it.</param>
    void Poll(InputSnapshot frame);
}

/// <summary>A monotonic real-time clock in seconds since an arbitrary origin.</summary>
public interface IRealClock
{
    double Now { get; }
}
