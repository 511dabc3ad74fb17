using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>Hides its object (a health bar, a shadow) once its character is killed.</summary>
public sealed class DisableOnDead : Behaviour, IGameObjectEntity, IKilledListener
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        SceneObject.SetActive(true);
        goe.Entity!.AddKilledListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnKilled(GameEntity entity) => SceneObject.SetActive(false);
}
