/*
 * Keeps a set of playing clips and either mixes them into 16-bit samples or just moves them on in
 * time. Play files each voice both by id and in start order, and hands back a handle carrying the
 * id. Mix and Advance both move positions through Step, which wraps or marks the voice ended, and
 * then RemoveEnded drops the ended ones. A handle whose voice is gone is still accepted: changes
 * do nothing and its state reads as Stopped. No lock is taken, so calls must not overlap.
 */
namespace Pembrik.Engine.Audio;

/// <summary>
/// The voices of one output and a software mix of them into 16-bit mono. Kept apart from any device
/// so the silent output and the real one play clips by exactly the same rules.
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>
    /// Holds the same voices as _order; whatever adds to or removes from one must do so to the
    /// other.
    /// </summary>
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<Voice> _order = [];
    private float[] _mixBuffer = [];
    /// <summary>
    /// An empty clip uses up an id too, and removal does not free one, so an old handle does not
    /// reach a newer voice.
    /// </summary>
    private int _nextId = 1;

    public VoiceMixer(int outputRate = AudioFormat.SampleRate)
    {
        OutputRate = outputRate;
    }

    public int OutputRate { get; }

    public int ActiveVoices => _order.Count;

    /// <summary>The live voices in the order they started.</summary>
    public IReadOnlyList<VoiceInfo> Voices =>
        _order.ConvertAll(v => new VoiceInfo(new AudioVoice(v.Id), v.Clip.Name, v.Volume, v.Pitch, v.Loop, v.State));

    public AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new Voice(_nextId++, clip)
        {
            Volume = Math.Max(0f, settings.Volume),
            Pitch = Math.Max(0f, settings.Pitch),
            Loop = settings.Loop,
            State = VoiceState.Playing,
        };
        // Keeping empty clips out also protects Step, where a looping voice would take its
        // position modulo 0 and get NaN.
        if (clip.Frames == 0)
        {
            // An empty clip is heard as nothing and ends at once, like a player without a clip.
            return new AudioVoice(voice.Id);
        }
        _voices.Add(voice.Id, voice);
        _order.Add(voice);
        return new AudioVoice(voice.Id);
    }

    public void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice.Id, out var v))
        {
            _order.Remove(v);
        }
    }

    public void StopAll()
    {
        _voices.Clear();
        _order.Clear();
    }

    /// <summary>
    /// The position is kept and the voice still counts in ActiveVoices; Mix and Advance just pass
    /// it over.
    /// </summary>
    public void Pause(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.State = VoiceState.Paused;
        }
    }

    public void Resume(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.State = VoiceState.Playing;
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.Volume = Math.Max(0f, volume);
        }
    }

    /// <summary>
    /// Pitch 0 holds the voice in place while it still counts as playing. Negative values become 0
    /// because Step only checks the end of the clip, not its start.
    /// </summary>
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.Pitch = Math.Max(0f, pitch);
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.Loop = loop;
        }
    }

    public VoiceState GetState(AudioVoice voice) =>
        _voices.TryGetValue(voice.Id, out var v) ? v.State : VoiceState.Stopped;

    /// <summary>
    /// Seconds into the clip, not since Play: at pitch 2 it runs twice as fast as real time, and a
    /// loop starts it again.
    /// </summary>
    public double GetTime(AudioVoice voice) =>
        _voices.TryGetValue(voice.Id, out var v) ? v.Position / v.Clip.SampleRate : 0;

    /// <summary>Moves every playing voice on by the given real time without producing sound.</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var v = _order[i];
            if (v.State == VoiceState.Playing)
            {
                // Converts real time to clip frames: 0.5 s of a 44100 Hz clip at pitch 2 is 44100
                // frames.
                Step(v, seconds * v.Clip.SampleRate * v.Pitch);
            }
        }
        RemoveEnded();
    }

    /// <summary>Mixes the next output.Length frames of every playing voice and moves them on.</summary>
    public void Mix(Span<short> output)
    {
        if (_mixBuffer.Length < output.Length)
        {
            _mixBuffer = new float[output.Length];
        }
        // The buffer only grows, so it may be longer than this output and hold the last mix; cut
        // it to size and clear it before adding.
        var mix = _mixBuffer.AsSpan(0, output.Length);
        mix.Clear();
        foreach (var v in _order)
        {
            if (v.State != VoiceState.Playing)
            {
                continue;
            }
            // Clip frames per output frame: a 22050 Hz clip on a 44100 Hz output at pitch 1 steps
            // by 0.5. Without the cast, integer division would make that 0.
            var step = (double)v.Clip.SampleRate / OutputRate * v.Pitch;
            for (var i = 0; i < mix.Length && !v.Ended; i++)
            {
                mix[i] += v.Clip.SampleAt(v.Position) * v.Volume;
                Step(v, step);
            }
        }
        for (var i = 0; i < output.Length; i++)
        {
            // Voices are summed without a limit and clamped only here: 0.8 + 0.7 gives 1.5, which
            // becomes 32767.
            output[i] = (short)Math.Clamp(mix[i] * 32767f, -32768f, 32767f);
        }
        RemoveEnded();
    }

    private static void Step(Voice v, double frames)
    {
        v.Position += frames;
        var length = v.Clip.Frames;
        if (v.Position < length)
        {
            return;
        }
        if (v.Loop)
        {
            // The remainder keeps the overshoot so the loop stays in time: in a 100-frame clip,
            // 250.5 becomes 50.5, even after several passes.
            v.Position %= length;
        }
        else
        {
            v.Ended = true;
        }
    }

    private void RemoveEnded()
    {
        // Going backwards, RemoveAt shifts only entries already visited.
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            if (_order[i].Ended)
            {
                _voices.Remove(_order[i].Id);
                _order.RemoveAt(i);
            }
        }
    }

    private sealed class Voice(int id, AudioClip clip)
    {
        public int Id { get; } = id;

        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; set; }

        public VoiceState State { get; set; }

        /// <summary>
        /// In clip frames, with a fraction, so steps smaller than one frame add up.
        /// </summary>
        public double Position { get; set; }

        public bool Ended { get; set; }
    }
}
