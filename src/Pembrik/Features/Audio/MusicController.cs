using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Audio;

/// <summary>
/// Starts a looping track, fading in, when the game enters one of its play states, and fades it out in its
/// stop states. Two controllers with different states cross-fade the menu and gameplay music.
/// </summary>
public sealed class MusicController : Behaviour, IAnyGameStateListener
{
    private AudioService _audioService = null!;
    private ListenerEntity? _listener;
    private PoolableSound? _poolableSound;
    private bool _fadingOut;

    public List<GameState> playStates = new() { GameState.MainMenu };
    public List<GameState> stopStates = new() { GameState.Gameplay };
    public float fadeDuration = 1f;
    public float volume = 1f;
    public string musicClip = "";

    /// <summary>The player of the track now playing, if any.</summary>
    public PoolableSound? Player => _poolableSound;

    [Inject]
    public void Init(Contexts contexts, AudioService audioService)
    {
        _audioService = audioService;
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (playStates.Contains(current))
            Play();
        else if (stopStates.Contains(current))
            Stop();
    }

    public void Play()
    {
        if (_poolableSound is { IsPlaying: true })
        {
            // Back to a play state while the track fades out: bring it back up instead of letting it end.
            if (_fadingOut)
                _poolableSound.Fade(volume, fadeDuration);
            _fadingOut = false;
            return;
        }
        _fadingOut = false;
        _poolableSound = _audioService.Play(musicClip);
        if (_poolableSound is null)
            return;
        var player = _poolableSound;
        player.SetType(SoundType.Music).SetVolume(0f).SetLooping(true).Fade(volume, fadeDuration);
        // Once the pool has the player back it may hand it to any other sound; forget it then.
        player.OnStop(() =>
        {
            if (!ReferenceEquals(_poolableSound, player))
                return;
            _poolableSound = null;
            _fadingOut = false;
        });
    }

    public void Stop()
    {
        if (_poolableSound is null || _fadingOut)
            return;
        _fadingOut = true;
        _poolableSound.StopWithFadeOut(fadeDuration);
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _listener = null;
    }
}
