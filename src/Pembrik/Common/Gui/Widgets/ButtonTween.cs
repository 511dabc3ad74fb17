using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>
/// Shrinks a button a little while it is held and lets it spring back on release, so a press is felt.
/// </summary>
/// <remarks>
/// The pointer tells only the first handler under it, which is the button itself, so this view follows the
/// button's pressed state instead of taking the pointer's down and up on its own.
/// </remarks>
public sealed class ButtonTween : Behaviour
{
    public const float scale = 0.9f;
    public const float duration = 0.1f;

    /// <summary>What shrinks; this object when empty.</summary>
    public Transform? target;

    /// <summary>Set when the button sits on this object although another object shrinks.</summary>
    public bool hasContainer;

    private Button? _button;
    private Tween? _tween;
    private bool _wasPressed;

    protected override void Start()
    {
        var shrinking = target ?? Transform;
        _button = hasContainer || target == null ? GetComponent<Button>() : target.SceneObject.GetComponent<Button>();
        _tween = Runtime.Tweens.To(() => shrinking.LocalScale, s => shrinking.LocalScale = s, new Vector3(scale), duration)
            .SetEase(Ease.InOutSine)
            .SetAutoKill(false)
            .SetTarget(this)
            .Paused();
    }

    protected override void LateUpdate()
    {
        if (_button == null || _tween == null)
            return;
        var pressed = _button.IsPressed;
        if (pressed == _wasPressed)
            return;
        _wasPressed = pressed;
        // Only a live button gives, but a release always springs back: a click that disables the button must
        // not leave it shrunk.
        if (pressed && _button.IsInteractable())
            _tween.Restart();
        else if (!pressed)
            _tween.PlayBackwards();
    }

    protected override void OnDestroy() => _tween?.Kill();
}
