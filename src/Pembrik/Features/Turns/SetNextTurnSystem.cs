using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Turns;

/// <summary>
/// Hands the turn to the other side once per frame with requests, however many arrived. A turn that comes back
/// to the player counts as a round of the room unless the player is on the way to the next room.
/// </summary>
public sealed class SetNextTurnSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.NextTurnRequest);

    protected override bool Filter(MetaEntity entity) => entity.isNextTurnRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = contexts.meta;
        var current = meta.hasTurn ? meta.turn.value : TurnType.Player;
        meta.ReplaceTurn(Other(current));
        meta.ReplaceTurnCount((meta.hasTurnCount ? meta.turnCount.value : 0) + 1);
        if (current == TurnType.Enemy && !contexts.game.isPlayerBetweenRooms)
            meta.ReplaceRoomTurnCount((meta.hasRoomTurnCount ? meta.roomTurnCount.value : 0) + 1);
        foreach (var request in entities)
            request.Destroy();
    }

    public static TurnType Other(TurnType turn) => turn == TurnType.Player ? TurnType.Enemy : TurnType.Player;
}
