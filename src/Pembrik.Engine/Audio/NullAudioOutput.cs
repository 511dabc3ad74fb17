namespace Pembrik.Engine.Audio;

/// <summary>One start of a clip, as the silent output remembers it.</summary>
public readonly record struct PlayedClip(string ClipName, VoiceSettings Settings, double OutputTime);

/// <summary>
/// Plays nothing aloud but keeps every voice's state and position on time, and remembers what was
/// started, so headless runs behave like real ones and tests can check what would have been heard.
/// </summary>
public sealed class NullAudioOutput : MixingAudioOutput
{
    private readonly List<PlayedClip> _history = [];

    public override bool HasDevice => false;

    /// <summary>Real time the output has been updated for.</summary>
    public double Time { get; private set; }

    public IReadOnlyList<PlayedClip> History => _history;

    public int ActiveVoices => Mixer.ActiveVoices;

    public IReadOnlyList<VoiceInfo> Voices => Mixer.Voices;

    public override AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        _history.Add(new PlayedClip(clip.Name, settings, Time));
        return base.Play(clip, settings);
    }

    public override void Update(double elapsedSeconds)
    {
        if (elapsedSeconds <= 0)
        {
            return;
        }
        Time += elapsedSeconds;
        Mixer.Advance(elapsedSeconds);
    }

    public void ClearHistory() => _history.Clear();
}
