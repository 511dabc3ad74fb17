using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Audio;

namespace Pembrik.Features.Spin;

/// <summary>
/// The board's tick when a spin starts, through the audio service's slot so it shares the effects' pool and mixer
/// group. The skills play their own sounds when they fire.
/// </summary>
public sealed class BoardSounds : Behaviour, IAnyGameStateListener, IAnySpinningListener
{
    private AudioService _audio = null!;
    private Contexts _contexts = null!;
    private ListenerEntity? _listener;
    private ListenerEntity? _stateListener;

    [Inject]
    public void Init(Contexts contexts, AudioService audio)
    {
        _audio = audio;
        _contexts = contexts;
        _listener = new ListenerEntity(this);
        _stateListener = new ListenerEntity(this);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    // Registered with each run, since a level reset empties the game context.
    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay && !_listener!.IsLive)
            _listener.Get(_contexts.game).AddAnySpinningListener(this);
    }

    public void OnAnySpinning(GameEntity entity) => _audio.Play(_audio.GetAudioConfig().clips.boardTick);

    protected override void OnDestroy()
    {
        _listener?.Release();
        _stateListener?.Release();
    }
}
