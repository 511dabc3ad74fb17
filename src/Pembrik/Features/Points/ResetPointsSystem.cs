/*
 * Reacts to the Spinning component on a game entity and then resets the whole Cell group,
 * whichever entity set it off.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Points;

/// <summary>A new spin wipes every cell's bonus, without animating it.</summary>
public sealed class ResetPointsSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _cells;
    private readonly List<GameEntity> _buffer = new();

    public ResetPointsSystem(Contexts contexts) : base(contexts.game) =>
        _cells = contexts.game.GetGroup(GameMatcher.Cell);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Spinning);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // Replace also serves a cell that has no bonus component yet; both flags go in as false,
        // so no change is flagged for showing.
        foreach (var cell in _cells.GetEntities(_buffer))
            cell.ReplaceBonusPoints(0, false, 0, false);
    }
}
