using Pembrik.Engine.Tweening;

namespace Pembrik.Features.ItemChoice;

/// <summary>
/// Keeps a button unpressable for a while on real time; a new delay replaces a running one, so the button
/// comes back only after the latest delay has passed.
/// </summary>
public sealed class ButtonDelay
{
    private readonly TweenManager _tweens;
    private readonly Action<bool> _setInteractable;
    private Tween? _pending;

    public ButtonDelay(TweenManager tweens, Action<bool> setInteractable)
    {
        _tweens = tweens;
        _setInteractable = setInteractable;
    }

    public void Run(float seconds)
    {
        _pending?.Kill();
        _pending = null;
        _setInteractable(false);
        if (seconds <= 0f)
        {
            _setInteractable(true);
            return;
        }
        _pending = _tweens.DelayedCall(seconds, () =>
        {
            _pending = null;
            _setInteractable(true);
        });
    }
}
