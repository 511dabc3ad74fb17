/*
 * Checks the round trip of pooled flying objects in the booted game: an object is spawned through
 * FlightObjects, shows under its template's pool and ends up idle there again. The icon is given
 * back by an explicit Release, while the particle burst must return without one. Both tests look
 * the pool up by template name in the game's flight pool.
 */
using Pembrik.Engine.Ui;
using Pembrik.Features.Flights;
using Pembrik.Scenes;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Flights;

/// <summary>Flights take their objects from the pool of flying pieces, and a copy shows where it was put.</summary>
public class FlightPoolFlowTests
{
    [Fact]
    public void AFlyingIconComesFromTheFlightPoolOverItsCellAndGoesBackToIt()
    {
        using var game = BoardGame.Playing();
        var flights = game.CoreContainer.Resolve<FlightObjects>();
        var cell = (RectTransform)game.Find(BoardBuilder.CellName(2, 1)).Transform;

        var icon = flights.Spawn(FlightTemplateLibrary.FlyingIcon, cell.Position)!;
        // One frame passes before the screen rectangles are compared.
        game.Harness.Settle(1);

        var pool = game.FlightPool.Pools.Single(p => p.Template.Name == FlightTemplateLibrary.FlyingIcon);
        Assert.Same(pool.Transform, icon.Transform.Parent);
        var shown = ((RectTransform)icon.Transform).ScreenRect.Center;
        // Compares centres on the screen rather than raw positions, so a wrong parent, anchor or
        // pivot would show up as an offset.
        Assert.True((shown - cell.ScreenRect.Center).Length() < 1f, $"the icon shows at {shown}, its cell at {cell.ScreenRect.Center}");
        Assert.Equal(1, game.InFlight);

        flights.Release(icon);
        Assert.True(pool.IsIdle(icon), "the icon is back in its pool");
    }

    [Fact]
    public void AParticleHandsItselfBackToTheFlightPoolAfterItsLifetime()
    {
        using var game = BoardGame.Playing();
        var flights = game.CoreContainer.Resolve<FlightObjects>();

        var spark = flights.Spawn(FlightTemplateLibrary.PointsBurst, new(100f, 100f, 0f))!;
        // Nothing in the test releases the burst. After these 60 frames it must be idle in its
        // pool on its own.
        game.Harness.Settle(60);

        Assert.True(game.FlightPool.Pools.Single(p => p.Template.Name == FlightTemplateLibrary.PointsBurst).IsIdle(spark), "the burst never came back");
        Assert.Empty(game.Host.Errors);
    }
}
