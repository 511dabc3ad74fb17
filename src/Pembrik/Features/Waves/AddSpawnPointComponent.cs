/*
 * Stores characterType on the bound entity as its spawn point when that entity is created, where
 * SpawnPoints.Of finds it; goe.Entity must already be set then.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Waves;

/// <summary>Marks where the player or the enemies appear.</summary>
public sealed class AddSpawnPointComponent : Behaviour, IGameObjectEntity
{
    public CharacterType characterType;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.ReplaceSpawnPoint(characterType);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
