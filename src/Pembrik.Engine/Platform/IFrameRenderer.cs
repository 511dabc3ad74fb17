namespace Pembrik.Engine.Platform;

/// <summary>Draws a frame between the window's begin and end; the last thing the main loop does.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the frame; false when it would show exactly what the last one did and was not drawn again.</summary>
    bool Render(EngineRuntime runtime);
}
