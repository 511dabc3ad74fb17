using Pembrik.Engine.Diagnostics;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Points;

namespace Pembrik.Features.Board;

/// <summary>
/// Processor that makes an object's entity a board cell. A cell without its bonus-points part is left off the
/// board with an error naming it: the points collection and the cell view read every cell's bonus unchecked.
/// </summary>
public sealed class AddCellComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (!goe.Parts.Any(part => part is AddBonusPoints))
        {
            DebugLog.Error(MissingBonusPart(goe.SceneObject.Name));
            return;
        }
        goe.Entity!.isCell = true;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public static string MissingBonusPart(string cellName) =>
        $"The cell '{cellName}' has no {nameof(AddBonusPoints)} part, so it is left off the board: every cell needs one for its bonus points.";
}
