using Pembrik.Common.Pools;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// A killed enemy lies for a few seconds, then its object goes back to the pool (which ends its entity).
/// If the pool takes it back sooner, as when the level is left, the pending return is dropped, so the object
/// is never queued twice nor taken from whoever the pool hands it to next.
/// </summary>
public sealed class EnemyDeathBehavior : Behaviour, IGameObjectEntity, IKilledListener
{
    public const float LyingTime = 3f;

    private IObjectPoolService _pool = null!;
    private Tween? _pendingReturn;

    public SceneObject? character;

    /// <summary>Where the body stands in its character when shown: a larger one is raised so its feet touch the ground.</summary>
    public System.Numerics.Vector3 characterRest;
    public SceneObject? shadow;
    public EnemyDeathAnimationWidget? deathAnimation;

    [Inject]
    public void Init(IObjectPoolService pool) => _pool = pool;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        CancelReturn();
        ShowCharacter(true);
        if (SceneObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }
        // A reused enemy shows its shadow again; the last kill hid it.
        shadow?.SetActive(true);
        deathAnimation?.ResetAnimation();
        goe.Entity!.AddKilledListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnKilled(GameEntity entity)
    {
        // The smoke and the ghost tell the death; the animator would otherwise go on tinting them.
        if (SceneObject.GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
        ShowCharacter(false);
        shadow?.SetActive(false);
        deathAnimation?.Play();
        CancelReturn();
        _pendingReturn = Runtime.Tweens.DelayedCall(LyingTime, () =>
        {
            _pendingReturn = null;
            _pool.Destroy(SceneObject);
        });
    }

    private void ShowCharacter(bool shown)
    {
        if (character is null)
            return;
        character.SetActive(shown);
        character.Transform.LocalPosition = characterRest;
        character.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The pool's hand-back message.</summary>
    public void DestroyPooled() => CancelReturn();

    private void CancelReturn()
    {
        _pendingReturn?.Kill();
        _pendingReturn = null;
    }
}
