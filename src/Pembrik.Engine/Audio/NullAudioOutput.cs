using System.Collections;

namespace Pembrik.Engine.Audio;

/// <summary>One start of a clip, as the silent output remembers it.</summary>
public readonly record struct PlayedClip(string ClipName, VoiceSettings Settings, double OutputTime);

/// <summary>
/// Plays nothing aloud but keeps every voice's state and position on time, and remembers what was
/// started, so headless runs behave like real ones and tests can check what would have been heard.
/// A game runs on it for as long as the process lives, so it remembers only the latest starts and a
/// count of starts for each clip.
/// </summary>
public sealed class NullAudioOutput : MixingAudioOutput
{
    /// <summary>How many of the latest starts <see cref="History"/> keeps: some twenty levels' worth.</summary>
    public const int HistoryLimit = 1024;

    private readonly LatestStarts _history = new(HistoryLimit);
    private readonly Dictionary<string, int> _starts = new(StringComparer.Ordinal);

    public override bool HasDevice => false;

    /// <summary>Real time the output has been updated for.</summary>
    public double Time { get; private set; }

    /// <summary>The latest starts, at most <see cref="HistoryLimit"/>, oldest first.</summary>
    public IReadOnlyList<PlayedClip> History => _history;

    public int ActiveVoices => Mixer.ActiveVoices;

    public IReadOnlyList<VoiceInfo> Voices => Mixer.Voices;

    /// <summary>How many times the clip of that name was started since the output was made or its history cleared.</summary>
    public int TimesStarted(string clipName) => _starts.GetValueOrDefault(clipName);

    public override AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        _history.Add(new PlayedClip(clip.Name, settings, Time));
        _starts[clip.Name] = _starts.GetValueOrDefault(clip.Name) + 1;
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

    public void ClearHistory()
    {
        _history.Clear();
        _starts.Clear();
    }

    /// <summary>A ring of the latest entries: adding past the limit drops the oldest.</summary>
    private sealed class LatestStarts(int limit) : IReadOnlyList<PlayedClip>
    {
        private readonly PlayedClip[] _ring = new PlayedClip[limit];
        private int _first;

        public int Count { get; private set; }

        public PlayedClip this[int index] =>
            (uint)index < (uint)Count ? _ring[(_first + index) % _ring.Length] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(PlayedClip clip)
        {
            if (Count < _ring.Length)
            {
                _ring[(_first + Count++) % _ring.Length] = clip;
                return;
            }
            _ring[_first] = clip;
            _first = (_first + 1) % _ring.Length;
        }

        public void Clear() => (_first, Count) = (0, 0);

        public IEnumerator<PlayedClip> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
