using System.Collections;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Common.Sound;

/// <summary>
/// Drives the audio sources of its object: loops a clip, cross-fades to another clip on a second
/// source, fades out. Volumes it keeps are loudness values (see <see cref="Loudness"/>).
/// </summary>
public class Sound : Behaviour
{
    private readonly List<AudioSource> _audioList = [];
    private int _currentAudioIdx;
    private float _initialVolume;
    private float _currentVolume;
    private float _timeElapsed;
    private bool _initialized;

    public SoundType soundType { get; set; }

    public bool IsInitialized => _initialized;

    public AudioSource Audio
    {
        get
        {
            Initialize();
            return _audioList[_currentAudioIdx];
        }
    }

    public int NextAudioIndex => (_currentAudioIdx + 1) % AudioList.Count;

    public AudioSource NextAudio => AudioList[NextAudioIndex];

    public IReadOnlyList<AudioSource> AudioList
    {
        get
        {
            Initialize();
            return _audioList;
        }
    }

    /// <summary>The loudness plays use; setting it does not apply it (see <see cref="ApplyVolume"/>).</summary>
    public float Volume
    {
        get => _currentVolume;
        set => _currentVolume = value;
    }

    public float InitialVolume => _initialVolume;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        var own = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _audioList.Add(own);
        _currentAudioIdx = 0;
        _initialized = true;
        _initialVolume = _currentVolume = Loudness.GetLoudness(own);
        ApplyVolume();
    }

    public void MoveToNextAudio() => _currentAudioIdx = NextAudioIndex;

    public void ApplyVolume()
    {
        foreach (var source in AudioList)
        {
            Loudness.SetLoudness(source, _currentVolume);
        }
    }

    /// <summary>A further source on the object, set up like the current one.</summary>
    public AudioSource AddAudioSource()
    {
        var current = Audio;
        var added = SceneObject.AddComponent<AudioSource>();
        added.PlayOnAwake = false;
        Loudness.SetLoudness(added, Loudness.GetLoudness(current));
        added.Pitch = current.Pitch;
        added.OutputAudioMixerGroup = current.OutputAudioMixerGroup;
        _audioList.Add(added);
        return added;
    }

    public void PlayLoop(AudioClip clip) => PlayLoop(clip, _currentVolume);

    public void PlayLoop(AudioClip clip, float loudness)
    {
        var current = Audio;
        current.Clip = clip;
        current.Loop = true;
        current.Mute = false;
        Loudness.SetLoudness(current, loudness);
        if (_audioList.Count > 1)
        {
            NextAudio.Mute = true;
        }
        current.Play();
    }

    /// <summary>
    /// Fades the current source out and the clip in on the next source over <paramref name="seconds"/> of
    /// game time. The incoming source always ends at the outgoing one's volume, even when the fade is
    /// shorter than a frame.
    /// </summary>
    public void CrossFade(AudioClip clip, float seconds)
    {
        Initialize();
        if (_audioList.Count <= 1)
        {
            AddAudioSource();
        }
        var next = NextAudio;
        next.Clip = clip;
        next.Loop = true;
        next.Volume = 0f;
        next.Mute = false;
        next.Play();
        StartCoroutine(CrossFadeRoutine(seconds));
    }

    public void FadeOut(float seconds)
    {
        var current = Audio;
        Runtime.Tweens.To(() => current.Volume, v => current.Volume = v, 0f, seconds).SetEase(Ease.InOutCubic);
    }

    protected override void Awake() => Initialize();

    private IEnumerator CrossFadeRoutine(float duration)
    {
        _timeElapsed = 0f;
        var current = Audio;
        var next = NextAudio;
        var target = current.Volume;
        while (true)
        {
            _timeElapsed += Runtime.Time.DeltaTime;
            if (_timeElapsed >= duration)
            {
                break;
            }
            var t = Math.Clamp(_timeElapsed / duration, 0f, 1f);
            next.Volume = t * target;
            current.Volume = target * (1f - t);
            yield return null;
        }
        next.Volume = target;
        current.Mute = true;
        current.Stop();
        MoveToNextAudio();
    }
}
