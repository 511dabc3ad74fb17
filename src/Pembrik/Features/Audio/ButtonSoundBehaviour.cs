/*
 * Plays a click sound on a pooled player each time the button found at injection is clicked, until
 * the behaviour is destroyed.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Audio;

/// <summary>A button's click sound: its own clip, or the game's button click.</summary>
public sealed class ButtonSoundBehaviour : Behaviour
{
    public string? audioToPlay;
    public bool playAudio = true;

    private Contexts? _contexts;
    private Button? _button;
    private AudioService? _audioService;

    [Inject]
    public void Init(Contexts contexts, AudioService audioService)
    {
        _contexts = contexts;
        _audioService = audioService;
        // Inactive children count too, so a button hidden at injection is still wired; with no
        // button, nothing is subscribed.
        _button = SceneObject.GetComponentInChildren<Button>(includeInactive: true);
        _button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (!playAudio || _audioService is null)
            return;
        // Chosen at click time, so a changed audioToPlay counts from the next click.
        _audioService.Play(string.IsNullOrEmpty(audioToPlay) ? _audioService.GetAudioConfig().clips.buttonClick : audioToPlay);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Click);
}
