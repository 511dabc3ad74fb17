namespace Pembrik.Engine.Platform;

/// <summary>Writes the last drawn frame to a PNG file.</summary>
public interface IScreenshot
{
    /// <returns>False when there was no frame to save or the file could not be written.</returns>
    bool SaveScreenshot(string path);
}
