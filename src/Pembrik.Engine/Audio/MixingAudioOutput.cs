/*
 * Forwards voice calls to one mixer created along with the output, so subclasses share its voice
 * rules and differ in how Update moves time on: NullAudioOutput advances the mixer, while
 * RecordingAudioOutput pulls mixed samples from it.
 */
namespace Pembrik.Engine.Audio;

/// <summary>An output whose voices live in a <see cref="VoiceMixer"/>; subclasses decide where the mix goes.</summary>
public abstract class MixingAudioOutput : IAudioOutput
{
    protected MixingAudioOutput(int outputRate = AudioFormat.SampleRate)
    {
        Mixer = new VoiceMixer(outputRate);
    }

    public abstract bool HasDevice { get; }

    protected VoiceMixer Mixer { get; }

    /// <summary>
    /// Virtual so that a subclass can note the start before passing it on, as NullAudioOutput does
    /// for its history.
    /// </summary>
    public virtual AudioVoice Play(AudioClip clip, VoiceSettings settings) => Mixer.Play(clip, settings);

    public void Stop(AudioVoice voice) => Mixer.Stop(voice);

    public void Pause(AudioVoice voice) => Mixer.Pause(voice);

    public void Resume(AudioVoice voice) => Mixer.Resume(voice);

    public void SetVolume(AudioVoice voice, float volume) => Mixer.SetVolume(voice, volume);

    public void SetPitch(AudioVoice voice, float pitch) => Mixer.SetPitch(voice, pitch);

    public void SetLoop(AudioVoice voice, bool loop) => Mixer.SetLoop(voice, loop);

    public VoiceState GetState(AudioVoice voice) => Mixer.GetState(voice);

    public double GetTime(AudioVoice voice) => Mixer.GetTime(voice);

    public abstract void Update(double elapsedSeconds);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        // An override that owns more, such as a file, calls this and then releases its own.
        Mixer.StopAll();
    }
}
