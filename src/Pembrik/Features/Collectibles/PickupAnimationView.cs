using System.Numerics;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Collectibles;

/// <summary>A taken pickup shrinks away, bursts, and is gone a moment later.</summary>
public sealed class PickupAnimationView : Behaviour, IGameObjectEntity, ICollectedListener
{
    public ParticleSystem? particleSystem;
    public float duration = 0.6f;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.AddCollectedListener(this);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnCollected(GameEntity entity)
    {
        var t = Transform;
        Runtime.Tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.Zero, 0.1f);
        particleSystem?.Play();
        Runtime.Tweens.DelayedCall(duration, () => SceneObject.Destroy(SceneObject));
    }
}

/// <summary>Gives an object's entity the place it was put at, which is how a pickup is told apart from the others.</summary>
public sealed class AddPositionComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.ReplacePosition(goe.Transform.Position);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
