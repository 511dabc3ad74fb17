using Pembrik.Common.Gui;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// A tutorial text that types itself out and then shows its tap hint. While it types, clicks meant for the tutorial
/// are held back; a tap (after a short delay, so the click that opened it does not count) finishes it at once.
/// It runs on unscaled time: a tutorial that freezes the game must still be readable and must still let go of the
/// click block.
/// </summary>
public sealed class TapToContinueTutorialText : Behaviour, IOnboardingUI
{
    public Label? textLabel;
    public Label? tapHintLabel;

    /// <summary>Characters per second.</summary>
    public float animationSpeed = 60f;
    public float tapHintDelay = 0.6f;
    public float inputDelay = 0.2f;

    private Contexts _contexts = null!;
    private TweenManager _tweens = null!;
    private GameTime _time = null!;
    private Sequence? _animationSequence;
    private bool _textDisplayed;
    private float _showTimestamp;

    public bool IsTyping => _animationSequence is { IsActive: true, IsPlaying: true, IsComplete: false };

    [Inject]
    public void Init(Contexts contexts, TweenManager tweens, GameTime time)
    {
        _contexts = contexts;
        _tweens = tweens;
        _time = time;
    }

    /// <summary>
    /// Types the text the label holds now, in the language of the moment: the typing is made anew each time the text
    /// shows. Once typed, the label shows all of its text, so a text of another length (a language switched while
    /// it shows) is shown whole too.
    /// </summary>
    private void StartTyping()
    {
        _animationSequence?.Kill();
        _animationSequence = null;
        if (textLabel == null)
            return;
        var text = textLabel;
        var length = text.Text.Length;
        // Hidden at once, not at the sequence's first step: the text must not flash whole for a frame.
        tapHintLabel?.SetAlpha(0f);
        text.VisibleCharacters = 0;
        _animationSequence = _tweens.Sequence()
            .Append(_tweens.To(() => (float)Math.Max(text.VisibleCharacters, 0), v => text.VisibleCharacters = (int)v, length,
                animationSpeed > 0 ? length / animationSpeed : 0f).From(0f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                text.VisibleCharacters = -1;
                _contexts.input.isTutorialClickBlocked = false;
            })
            .AppendInterval(tapHintDelay);
        if (tapHintLabel != null)
            _animationSequence.Append(_tweens.Fade(tapHintLabel, 1f, 0.5f, unscaled: true));
        _animationSequence.SetUpdate(true).SetAutoKill(false);
    }

    public bool IsEnabled() => SceneObject.ActiveSelf;

    public void OnShow()
    {
        StartTyping();
        _contexts.input.isTutorialClickBlocked = true;
        _textDisplayed = true;
        _showTimestamp = _time.UnscaledTime;
    }

    // After the steps' updates, so the press that finishes the typing is not also taken as the click that moves on.
    protected override void LateUpdate()
    {
        if (!_textDisplayed || _time.UnscaledTime - _showTimestamp < inputDelay || Runtime is not { } runtime)
            return;
        if (runtime.Input.IsButtonPressed(MouseButton.Left) && IsTyping)
            _animationSequence!.Complete(withCallbacks: true);
    }

    public void OnHide()
    {
        if (_animationSequence is { IsActive: true })
            _animationSequence.Complete(withCallbacks: true);
        _contexts.input.isTutorialClickBlocked = false;
        _textDisplayed = false;
    }

    protected override void OnDestroy() => _animationSequence?.Kill();
}
