/*
 * Runs a scale loop on targetObject for as long as the component is enabled: OnEnable builds the
 * sequence and OnDisable kills it, so the tween manager has to be injected before enabling for
 * anything to play.
 */
using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Onboarding;

/// <summary>A pulsing press, over and over, on a pointer that shows where to click.</summary>
public sealed class ClickImitationTween : Behaviour
{
    public Transform? targetObject;
    public float pressDuration = 0.1f;
    public float releaseDuration = 0.1f;
    public float delayBetweenAnimations = 0.05f;

    private TweenManager _tweens = null!;
    private Sequence? _sequence;

    [Inject]
    public void Init(TweenManager tweens) => _tweens = tweens;

    public bool IsPlaying => _sequence is { IsActive: true };

    protected override void OnEnable()
    {
        if (_tweens == null || targetObject == null)
            return;
        var target = targetObject;
        // Stopping the old loop and resetting the size first keeps two sequences from writing the
        // same scale.
        _sequence?.Kill();
        target.LocalScale = Vector3.One;
        // One round takes 1.25 seconds with the default durations: 0.1 down to 0.9, 0.05 held, 0.1
        // back to full size, 1 at rest.
        _sequence = _tweens.Sequence()
            .Append(_tweens.To(() => target.LocalScale, s => target.LocalScale = s, Vector3.One * 0.9f, pressDuration).SetEase(Ease.OutBack))
            .AppendInterval(delayBetweenAnimations)
            .Append(_tweens.To(() => target.LocalScale, s => target.LocalScale = s, Vector3.One, releaseDuration).SetEase(Ease.OutQuad))
            .AppendInterval(1f)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
