namespace Pembrik.Engine.Audio;

/// <summary>Decodes compressed sound files (such as OGG) that the engine cannot read itself.</summary>
public interface IAudioClipDecoder
{
    bool CanDecode(string extension);

    /// <summary>Returns the decoded clip, or null when the file cannot be decoded.</summary>
    AudioClip? Decode(string path, string clipName);
}
