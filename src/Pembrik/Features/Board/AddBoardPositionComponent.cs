using Pembrik.Common.Framework;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Board;

/// <summary>Gives a cell's entity the board position set in the scene.</summary>
public sealed class AddBoardPositionComponent : Behaviour, IGameObjectEntity
{
    public Vector2Int position;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.AddBoardPosition(position);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
