using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>Marks an enemy template's entity as an enemy.</summary>
public sealed class AddEnemyComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.isEnemy = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
