/*
 * Sets the room's turn count to 0 when an entity is flagged as moved to the next room, leaving the
 * overall turn count and the current side as they are.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Turns;

/// <summary>A new room starts its round count again.</summary>
public sealed class ResetRoomTurnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PlayerMovedToNextRoom);

    /// <summary>
    /// Checks the flag again, as it may have been taken off between collecting the entity and
    /// running Execute.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isPlayerMovedToNextRoom;

    protected override void Execute(List<GameEntity> entities) => contexts.meta.ReplaceRoomTurnCount(0);
}
