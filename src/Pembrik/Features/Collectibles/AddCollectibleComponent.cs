using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Collectibles;

/// <summary>Marks an object's entity as a pickup.</summary>
public sealed class AddCollectibleComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.isCollectible = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>What a pickup is worth, set on its object.</summary>
public sealed class AddResourceComponent : Pembrik.Engine.Scenes.Behaviour, IGameObjectEntity
{
    public Resource resource;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.AddResource(resource);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
