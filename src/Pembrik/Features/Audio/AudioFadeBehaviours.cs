using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Audio;

/// <summary>A scene sound that swells in over a second when its object starts, rather than starting at full volume.</summary>
public sealed class AudioFadeInBehaviour : Behaviour
{
    public const float FadeTime = 1f;

    protected override void Start()
    {
        if (SceneObject.GetComponent<AudioSource>() is not { } source)
            return;
        source.Volume = 0f;
        Runtime.Tweens.To(() => source.Volume, v => source.Volume = v, 1f, FadeTime).SetTarget(source);
    }
}

/// <summary>A scene sound that fades out over a second when the game reaches its state.</summary>
public sealed class AudioFadeOutOnGameStateBehaviour : Behaviour, IAnyGameStateListener
{
    public const float FadeTime = 1f;

    public GameState state = GameState.GameOver;

    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != state || SceneObject.GetComponent<AudioSource>() is not { } source)
            return;
        Runtime.Tweens.KillAll(source);
        Runtime.Tweens.To(() => source.Volume, v => source.Volume = v, 0f, FadeTime).SetTarget(source);
    }

    protected override void OnDestroy()
    {
        _listener?.Destroy();
        _listener = null;
    }
}

/// <summary>Gives its object's audio source a sound of the game's library, by name, looping, and plays it once the object is live.</summary>
public sealed class SceneSound : Behaviour
{
    public string clip = "";
    public bool loop = true;

    /// <summary>Which mixer group it plays on: a background loop goes with the music, so the music switch silences it.</summary>
    public SoundType type = SoundType.Music;

    private SoundLibrary? _sounds;
    private AudioConfig? _config;
    private AudioMixer? _mixer;

    [Inject]
    public void Init(SoundLibrary sounds, AudioConfig config, AudioMixer mixer)
    {
        _sounds = sounds;
        _config = config;
        _mixer = mixer;
    }

    // On start, not on injection: a source plays only once its object is active.
    protected override void Start()
    {
        if (SceneObject.GetComponent<AudioSource>() is not { } source || _sounds is null || !_sounds.TryGet(clip, out var sound))
            return;
        source.Clip = sound;
        source.Loop = loop;
        source.OutputAudioMixerGroup = _mixer?.FindGroup(type == SoundType.Music ? _config!.musicOutput : _config!.sfxOutput);
        source.Play();
    }
}
