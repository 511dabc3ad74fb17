namespace Pembrik.Engine.Audio;

/// <summary>A handle to one playing clip on an output. The default handle plays nothing.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}

public enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>How a voice starts: linear volume (mixer gain already applied), pitch as a playback-rate factor, looping.</summary>
public readonly record struct VoiceSettings(float Volume = 1f, float Pitch = 1f, bool Loop = false)
{
    // Without this, `new VoiceSettings()` would be all zeros: silent and frozen.
    public VoiceSettings()
        : this(1f, 1f, false)
    {
    }
}

/// <summary>
/// Where sound goes: a device, or nowhere (headless). Voices end by themselves when a non-looping
/// clip runs out; asking about an ended or unknown voice answers "stopped".
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when nothing is heard (no device, or headless); voices still advance in time.</summary>
    bool HasDevice { get; }

    AudioVoice Play(AudioClip clip, VoiceSettings settings);

    void Stop(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    void SetLoop(AudioVoice voice, bool loop);

    VoiceState GetState(AudioVoice voice);

    /// <summary>Seconds into the clip the voice has played (wraps when looping).</summary>
    double GetTime(AudioVoice voice);

    /// <summary>Called once per frame with the real time since the last call.</summary>
    void Update(double elapsedSeconds);
}

/// <summary>What a voice is doing, for checks and debugging.</summary>
public readonly record struct VoiceInfo(AudioVoice Voice, string ClipName, float Volume, float Pitch, bool Loop, VoiceState State);
