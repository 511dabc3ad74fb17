using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tweening;

/// <summary>
/// A looping move of its object, set up where the scene is built: from where the object stands, by
/// <see cref="offset"/> over <see cref="duration"/> seconds, again and again. It waits paused unless
/// <see cref="autoPlay"/>; <see cref="Play"/> and <see cref="Pause"/> resume and hold it where it is.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public Vector3 offset;
    public float duration = 1f;
    public Ease ease = Ease.Linear;
    public LoopType loopType = LoopType.Restart;
    public bool autoPlay;

    private Tween? _tween;

    public bool IsPlaying => _tween is { IsActive: true, IsPlaying: true };

    protected override void Start()
    {
        if (autoPlay)
        {
            Play();
        }
    }

    public void Play()
    {
        EnsureTween().Play();
    }

    public void Pause() => _tween?.Pause();

    protected override void OnDestroy() => _tween?.Kill();

    private Tween EnsureTween()
    {
        if (_tween is { IsActive: true })
        {
            return _tween;
        }
        var start = Transform.LocalPosition;
        _tween = Runtime.Tweens.To(() => Transform.LocalPosition, p => Transform.LocalPosition = p, start + offset, duration)
            .SetEase(ease)
            .SetLoops(-1, loopType)
            .SetTarget(this)
            .Paused();
        return _tween;
    }
}
