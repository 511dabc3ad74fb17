using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Signals;

/// <summary>
/// Slides its object in from an offset and back out, for scene events to call (for example those of
/// <see cref="InvokeOnSignal"/>). It starts hidden.
/// </summary>
public sealed class MoveInOutAnimation : Behaviour
{
    public Vector3 offset = new(0f, -200f, 0f);
    public float duration = 0.3f;

    private Tween? _animation;
    private Vector3 _home;

    protected override void Awake()
    {
        _home = Transform.LocalPosition;
        SceneObject.SetActive(false);
    }

    public void MoveIn()
    {
        SceneObject.SetActive(true);
        Animation().Restart();
    }

    public void MoveOut() => Animation().PlayBackwards();

    private Tween Animation()
    {
        if (_animation is { IsActive: true })
            return _animation;
        var t = Transform;
        var from = _home + offset;
        _animation = Runtime.Tweens.To(() => 0f, v => t.LocalPosition = Vector3.Lerp(from, _home, v), 1f, duration)
            .SetEase(Ease.OutQuad).SetAutoKill(false);
        return _animation;
    }
}
