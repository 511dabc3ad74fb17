using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Points;

/// <summary>Starts a cell's entity with no bonus, so every cell can be summed and shown without a check.</summary>
public sealed class AddBonusPoints : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.AddBonusPoints(0, false, 0, false);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
