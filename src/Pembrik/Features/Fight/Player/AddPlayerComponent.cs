using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Player;

/// <summary>Marks the player character's entity, and unmarks it when it goes.</summary>
public sealed class AddPlayerComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.isPlayer = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity is { IsEnabled: true } entity)
            entity.isPlayer = false;
    }
}
