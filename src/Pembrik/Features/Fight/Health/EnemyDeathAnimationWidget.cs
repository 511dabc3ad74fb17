/*
 * Plays a timed death effect and returns to a hidden, ready state. Play shows the smoke and ghost
 * and starts two tweens, one moving and fading the ghost through Place, the other calling
 * ResetAnimation when the time is up. EnemyDeathBehavior calls Play on a kill and ResetAnimation
 * when the enemy's entity is created.
 */
using Pembrik.Engine.Animation;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Fight.Health;

/// <summary>A killed enemy's end: a puff of smoke where it stood and its ghost rising and fading above it.</summary>
public sealed class EnemyDeathAnimationWidget : Behaviour
{
    public static readonly int DeathHash = Animator.StringToHash("Death");

    public Animator? smoke;
    public SceneObject? ghost;
    public List<SpriteRenderer> ghostRenderers = new();
    public float animationDuration = 1.2f;
    public float ghostFlyHeight = 1.6f;
    public float ghostStartY;

    private Tween? _rise;
    private Tween? _end;

    protected override void Start() => ResetAnimation();

    public void ResetAnimation()
    {
        // Both tweens stop before anything is restored; a running rise would otherwise move and
        // fade the ghost again.
        _rise?.Kill();
        _end?.Kill();
        smoke?.SceneObject.SetActive(false);
        ghost?.SetActive(false);
        SetGhostAlpha(1f);
        if (ghost is not null)
            ghost.Transform.LocalPosition = new System.Numerics.Vector3(0f, ghostStartY, 0f);
    }

    public void Play()
    {
        smoke?.SceneObject.SetActive(true);
        ghost?.SetActive(true);
        // Triggered after the smoke's object is switched on, so the animator is active when it
        // gets the trigger.
        smoke?.SetTrigger(DeathHash);
        _rise?.Kill();
        _rise = Runtime.Tweens.To(() => 1f, Place, 0f, animationDuration).SetEase(Ease.InSine);
        // An end call left from an earlier Play would hide the new effect partway through.
        _end?.Kill();
        _end = Runtime.Tweens.DelayedCall(animationDuration, ResetAnimation);
    }

    private void Place(float v)
    {
        // The value runs from 1 down to 0 and serves as both height and opacity. With a start of 0
        // and a fly height of 1.6, 1 puts the ghost at 0 fully opaque, 0.5 at 0.8 half faded, and
        // 0 at 1.6 invisible.
        var c = Math.Clamp(v, 0f, 1f);
        if (ghost is not null)
            ghost.Transform.LocalPosition = new System.Numerics.Vector3(0f, ghostFlyHeight + c * (ghostStartY - ghostFlyHeight), 0f);
        SetGhostAlpha(v);
    }

    private void SetGhostAlpha(float alpha)
    {
        foreach (var renderer in ghostRenderers)
            renderer.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
