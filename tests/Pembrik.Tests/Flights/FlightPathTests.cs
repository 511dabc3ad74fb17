/*
 * Pins the geometry of a flight with plain numbers: a straight line from start to target plus a
 * sideways bulge that follows a sine over the flight's progress. Near compares positions with a
 * small tolerance, because the sine leaves rounding errors.
 */
using System.Numerics;
using Pembrik.Features.Flights;

namespace Pembrik.Tests.Flights;

public class FlightPathTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AFlightLeavesItsStartBulgesRightOfTheTravelAtMidFlightAndEndsAtItsTarget()
    {
        var from = new Vector2(0, 0);
        var to = new Vector2(10, 0);

        Near(new Vector3(0, 0, 0), FlightPath.At(from, to, 2f, 0f));
        // Travel along +x has -y on its right, so a bulge of 2 gives (5, -2) halfway, and a
        // negative bulge mirrors it to the left.
        Near(new Vector3(5, -2, 0), FlightPath.At(from, to, 2f, 0.5f));
        Near(new Vector3(5, 2, 0), FlightPath.At(from, to, -2f, 0.5f));
        Near(new Vector3(10, 0, 0), FlightPath.At(from, to, 2f, 1f));
    }

    [Fact]
    public void AFlightToItsOwnStartStaysPut()
    {
        var point = new Vector2(3, 4);
        // With no distance there is no direction to bulge in, so even a bulge of 5 must add
        // nothing.
        Near(new Vector3(3, 4, 0), FlightPath.At(point, point, 5f, 0.5f));
    }

    [Fact]
    public void AnOvershootStopsTheStraightPartAtTheTargetButNotTheBulge()
    {
        var position = FlightPath.At(Vector2.Zero, new Vector2(0, 10), 1f, 1.5f);

        // sin(1.5π) is -1, so past the end the bulge has swung to the other side.
        Near(new Vector3(-1, 10, 0), position);
        // Halfway between 1 and 0.2 is 0.6, so the size changes linearly.
        Assert.Equal(0.6f, FlightPath.SizeAt(1f, 0.2f, 0.5f), 5);
    }
}
