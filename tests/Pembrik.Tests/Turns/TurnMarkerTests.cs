/*
 * Runs TurnSystem alone on bare contexts, with each frame an Execute followed by a Cleanup. The
 * constructor enters gameplay and runs the first frame, Request adds request entities and runs
 * another, and Marker gathers the three values so that one assertion covers them all.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Features.Turns;

namespace Pembrik.Tests.Turns;

/// <summary>The turn marker: set on entering gameplay, advanced once per frame of requests, its room count per room.</summary>
public class TurnMarkerTests
{
    private readonly Contexts _contexts = new();
    private readonly Systems _systems;

    public TurnMarkerTests()
    {
        _systems = new Systems().Add(new TurnSystem(_contexts));
        _systems.Initialize();
        // The state changes after Initialize and is followed by a frame, which must run before
        // Marker is read.
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.MainMenu);
        Frame();
    }

    private void Frame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    private void Request(int times)
    {
        for (var i = 0; i < times; i++)
            _contexts.meta.CreateEntity().isNextTurnRequest = true;
        Frame();
    }

    private (TurnType Turn, int Count, int Room) Marker =>
        (_contexts.meta.turn.value, _contexts.meta.turnCount.value, _contexts.meta.roomTurnCount.value);

    [Fact]
    public void GameplayStartsOnThePlayersTurnAndRequestsOfOneFrameAdvanceItOnce()
    {
        Assert.Equal((TurnType.Player, 0, 0), Marker);
        Request(2);
        Assert.Equal((TurnType.Enemy, 1, 0), Marker);
        Assert.DoesNotContain(_contexts.meta.GetEntities(), e => e.isNextTurnRequest);
        Request(1);
        Assert.Equal((TurnType.Player, 2, 1), Marker);
    }

    [Fact]
    public void TheWayToTheNextRoomCountsNoRoundAndANewRoomStartsAgain()
    {
        Request(1);
        _contexts.game.isPlayerBetweenRooms = true;
        Request(1);
        // The turn is back with the player after two requests, but the room count stays 0 because
        // the round ended between rooms.
        Assert.Equal((TurnType.Player, 2, 0), Marker);

        _contexts.game.isPlayerBetweenRooms = false;
        Request(1);
        Request(1);
        Assert.Equal((TurnType.Player, 4, 1), Marker);
        _contexts.game.CreateEntity().isPlayerMovedToNextRoom = true;
        Frame();
        // Moving to a new room clears only the room count; the total stays at 4.
        Assert.Equal((TurnType.Player, 4, 0), Marker);

        // Leaving and entering again each get a frame of their own, so the system meets both
        // changes; the second sets all three values back.
        _contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.Gameplay);
        Frame();
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.MainMenu);
        Frame();
        Assert.Equal((TurnType.Player, 0, 0), Marker);
    }
}
