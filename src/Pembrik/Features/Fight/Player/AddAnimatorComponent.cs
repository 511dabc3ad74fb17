using Pembrik.Engine.Animation;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Player;

/// <summary>Gives a character's entity the animator on its object (player and enemies alike).</summary>
public sealed class AddAnimatorComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.SceneObject.GetComponent<Animator>() is { } animator)
            goe.Entity!.ReplaceAnimator(animator);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
