using Pembrik.Engine.Ecs;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Turns;

namespace Pembrik.Tests.Turns;

/// <summary>The turn marker: set on entering gameplay, advanced once per frame of requests, its room count per room.</summary>
public class TurnMarkerTests
{
    private readonly Contexts contexts = new();
    private readonly Systems systems;

    public TurnMarkerTests()
    {
        systems = new Systems().Add(new TurnSystem(contexts));
        systems.Initialize();
        contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.MainMenu);
        Frame();
    }

    private void Frame()
    {
        systems.Execute();
        systems.Cleanup();
    }

    private void Request(int times)
    {
        for (var i = 0; i < times; i++)
            contexts.meta.CreateEntity().isNextTurnRequest = true;
        Frame();
    }

    private (TurnType Turn, int Count, int Room) Marker =>
        (contexts.meta.turn.value, contexts.meta.turnCount.value, contexts.meta.roomTurnCount.value);

    [Fact]
    public void GameplayStartsOnThePlayersTurnAndRequestsOfOneFrameAdvanceItOnce()
    {
        Assert.Equal((TurnType.Player, 0, 0), Marker);
        Request(2);
        Assert.Equal((TurnType.Enemy, 1, 0), Marker);
        Assert.DoesNotContain(contexts.meta.GetEntities(), e => e.isNextTurnRequest);
        Request(1);
        Assert.Equal((TurnType.Player, 2, 1), Marker);
    }

    [Fact]
    public void TheWayToTheNextRoomCountsNoRoundAndANewRoomStartsAgain()
    {
        Request(1);
        contexts.game.isPlayerBetweenRooms = true;
        Request(1);
        Assert.Equal((TurnType.Player, 2, 0), Marker);

        contexts.game.isPlayerBetweenRooms = false;
        Request(1);
        Request(1);
        Assert.Equal((TurnType.Player, 4, 1), Marker);
        contexts.game.CreateEntity().isPlayerMovedToNextRoom = true;
        Frame();
        Assert.Equal((TurnType.Player, 4, 0), Marker);

        contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.Gameplay);
        Frame();
        contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.MainMenu);
        Frame();
        Assert.Equal((TurnType.Player, 0, 0), Marker);
    }
}
