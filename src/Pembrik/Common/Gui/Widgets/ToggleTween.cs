using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>Plays its object's switch animation forward, or back when it has played through: one call per flip of a toggle.</summary>
public sealed class ToggleTween : Behaviour
{
    /// <summary>The object's scale when switched on.</summary>
    public Vector3 onScale = new(1.15f);
    public float duration = 0.2f;

    private Tween? _tween;

    protected override void Start()
    {
        var t = Transform;
        _tween = Runtime.Tweens.To(() => t.LocalScale, s => t.LocalScale = s, onScale, duration)
            .SetEase(Ease.OutBack)
            .SetAutoKill(false)
            .SetTarget(this)
            .Paused();
    }

    public void Toggle()
    {
        if (_tween == null)
            return;
        if (_tween.IsComplete)
            _tween.PlayBackwards();
        else
            _tween.Restart();
    }

    protected override void OnDestroy() => _tween?.Kill();
}
