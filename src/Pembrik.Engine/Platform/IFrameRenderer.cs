namespace Pembrik.Engine.Platform;

/// <summary>Draws a frame between the window's begin and end; the last thing the main loop does.</summary>
public interface IFrameRenderer
{
    void Render(EngineRuntime runtime);
}
