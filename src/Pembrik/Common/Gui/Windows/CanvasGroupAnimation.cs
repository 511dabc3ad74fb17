using System.Numerics;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Windows;

/// <summary>An animation of a canvas group, shared by every window that uses it.</summary>
public abstract class CanvasGroupAnimation
{
    /// <summary>Prepares what <see cref="Animate"/> plays for this group.</summary>
    public abstract void Initialize(CanvasGroup group);

    public abstract void Animate(CanvasGroup group);
}

/// <summary>Fades the group in from 0 or out from 1, linearly, in real time.</summary>
public sealed class CanvasGroupFadeAnimation : CanvasGroupAnimation
{
    public float duration { get; init; } = 0.2f;

    public bool isIn { get; init; } = true;

    public override void Initialize(CanvasGroup group)
    {
    }

    public override void Animate(CanvasGroup group)
    {
        if (isIn)
        {
            if (group.Alpha > 0f)
            {
                group.Alpha = 0f;
            }
        }
        else
        {
            group.Alpha = 1f;
        }
        group.Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, isIn ? 1f : 0f, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(true);
    }
}

/// <summary>
/// Fades the group in while its scale springs back from <see cref="bounceSize"/>, from a sequence
/// prepared once per group and restarted on every play.
/// </summary>
public sealed class CanvasGroupBouncyAnimation : CanvasGroupAnimation
{
    private Dictionary<CanvasGroup, Sequence>? _tweenCache;

    public float fadeDuration { get; init; } = 0.2f;

    public float bounceDuration { get; init; } = 0.25f;

    public float bounceSize { get; init; } = 0.8f;

    public override void Initialize(CanvasGroup group)
    {
        _tweenCache ??= new Dictionary<CanvasGroup, Sequence>(ReferenceEqualityComparer.Instance);
        if (_tweenCache.Remove(group, out var old))
        {
            old.Kill();
        }
        var tweens = group.Runtime.Tweens;
        var alpha = group.Alpha;
        var scale = group.Transform.LocalScale;
        group.Alpha = 0f;
        group.Transform.LocalScale = new Vector3(bounceSize);
        var sequence = tweens.Sequence()
            .Insert(0f, tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, fadeDuration).SetEase(Ease.Linear))
            .Insert(0f, tweens.To(() => group.Transform.LocalScale, s => group.Transform.LocalScale = s, scale, bounceDuration).SetEase(Ease.OutElastic))
            .SetAutoKill(false)
            .SetUpdate(true)
            .Paused();
        _tweenCache[group] = sequence;
    }

    /// <summary>Plays the group's sequence from the start, preparing it first when nobody did.</summary>
    public override void Animate(CanvasGroup group)
    {
        if (_tweenCache == null || !_tweenCache.TryGetValue(group, out var sequence))
        {
            Initialize(group);
            sequence = _tweenCache![group];
        }
        sequence.Restart();
    }
}
