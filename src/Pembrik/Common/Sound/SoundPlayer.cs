using Pembrik.Common.Util;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.Sound;

/// <summary>
/// A <see cref="Sound"/> with a set of clips picked at random, pitch variation, alternative and
/// ending clips, and repetition scheduled on the audio clock half a delay ahead so clips start
/// sample-accurately. An empty clip set plays nothing.
/// </summary>
public sealed class SoundPlayer : Sound
{
    private bool _ending;
    private bool _isRepeating;
    private double _nextClipTime;
    private double _lastClipTime;
    private double _repeatDelay;

    public AudioClip[] sounds { get; set; } = [];

    public AudioClip[] alternativeSounds { get; set; } = [];

    public AudioClip[] endSounds { get; set; } = [];

    public float pitchVariation { get; set; }

    public float pitch { get; set; } = 1f;

    public bool playOnStart { get; set; }

    /// <summary>Audio sources kept on the object, so that many scheduled clips can overlap.</summary>
    public int bufferSize { get; set; } = 1;

    /// <summary>The random source of clip and pitch picks: the game's generator once injected.</summary>
    public Random Random { get; set; } = CosmeticRandom.Create();

    [Inject]
    public void Init(Random random) => Random = random;

    public bool IsPlaying => Audio.IsPlaying;

    public bool IsRepeating => _isRepeating;

    public bool IsEnding => _ending;

    public AudioClip? RandomClip => sounds.GetRandom(Random);

    public float RandomPitch => pitch - pitchVariation + 2f * pitchVariation * (float)Random.NextDouble();

    public void Play(bool oneShot) => PlayClip(RandomClip, oneShot);

    public void PlayClip(AudioClip? clip, bool oneShot) => PlayClip(clip, Volume, RandomPitch, oneShot);

    public void PlayClip(AudioClip? clip, float loudness, bool oneShot) => PlayClip(clip, loudness, RandomPitch, oneShot);

    public void PlayClip(AudioClip? clip, float loudness, float clipPitch, bool oneShot)
    {
        if (clip == null)
        {
            return;
        }
        var source = Audio;
        source.Pitch = clipPitch;
        Loudness.SetLoudness(source, loudness);
        if (oneShot)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            source.Clip = clip;
            source.Play();
        }
    }

    public void PlayRandomClip(IReadOnlyList<AudioClip> clips, bool oneShot) => PlayClip(clips.GetRandom(Random), oneShot);

    public void PlayAlternative() => PlayClip(alternativeSounds.GetRandom(Random), oneShot: true);

    public void PlayDelayed(float seconds)
    {
        var clip = RandomClip;
        if (clip == null)
        {
            return;
        }
        Audio.Clip = clip;
        Audio.PlayDelayed(seconds);
    }

    /// <summary>Plays one ending clip, drawn among all but the last of several, once the current source falls silent.</summary>
    public void End()
    {
        if (endSounds.Length > 0)
        {
            _ending = true;
        }
    }

    public void Repeat(double delay, double startDelay)
    {
        if (_isRepeating)
        {
            return;
        }
        _isRepeating = true;
        _repeatDelay = delay;
        _nextClipTime = Runtime.Audio.Time + startDelay;
        ApplyVolume();
        if (_nextClipTime - _lastClipTime < delay)
        {
            _nextClipTime += delay;
        }
    }

    public void StopRepeating() => _isRepeating = false;

    public void RepeatingUpdate()
    {
        if (!_isRepeating || _nextClipTime >= Runtime.Audio.Time + _repeatDelay / 2)
        {
            return;
        }
        var source = Audio;
        var clip = RandomClip;
        if (clip != null)
        {
            source.Clip = clip;
            source.Pitch = RandomPitch;
            source.PlayScheduled(_nextClipTime);
        }
        _lastClipTime = _nextClipTime;
        _nextClipTime += _repeatDelay;
        MoveToNextAudio();
    }

    public void Stop() => Audio.Stop();

    protected override void Awake()
    {
        base.Awake();
        for (var i = 1; i < bufferSize; i++)
        {
            AddAudioSource();
        }
    }

    protected override void Start()
    {
        _ending = false;
        _isRepeating = false;
        if (playOnStart)
        {
            PlayClip(RandomClip, oneShot: true);
        }
    }

    protected override void Update()
    {
        if (_ending && !Audio.IsPlaying)
        {
            _ending = false;
            // The last of two or more ending clips is never drawn.
            PlayClip(endSounds[Random.Next(Math.Max(endSounds.Length - 1, 1))], oneShot: true);
        }
        RepeatingUpdate();
    }
}
