/*
 * Checks how input queued on a HeadlessHost reaches the runtime's InputSnapshot. Calls on the
 * host's Input only queue events; Step applies them, and the tests then read the state of that one
 * frame through Frame and Button.
 */
using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class ScriptedInputTests
{
    private static readonly Vector2 Spot = new(100, 200);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no queued input carries over.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private InputSnapshot Frame => _host.Runtime.Input;

    [Fact]
    public void AClickPressesOneFrameAndReleasesTheNext()
    {
        // One call spans two frames: the press arrives on the first step, and the release waits
        // for the second.
        _host.Input.Click(Spot);

        _host.Step();
        Assert.Equal((true, true, false), Button());
        Assert.Equal(Spot, Frame.PointerPosition);
        _host.Step();
        Assert.Equal((false, false, true), Button());
        _host.Step();
        Assert.Equal((false, false, false), Button());
    }

    [Fact]
    public void AHeldButtonStaysDownWithoutNewEdges()
    {
        _host.Input.Press(Spot);
        // The press edge belongs to the first of these three frames, so only the held state is
        // left at the end.
        _host.Step(3);
        Assert.Equal((true, false, false), Button());

        _host.Input.Release(Spot + Vector2.One);
        _host.Step();
        Assert.Equal((false, false, true), Button());
        Assert.Equal(Spot + Vector2.One, Frame.PointerPosition);
    }

    [Fact]
    public void APressAndReleaseQueuedTogetherArriveInOneFrame()
    {
        // Unlike Click, separate calls are not spread over frames: the button ends up, but both
        // edges show.
        _host.Input.Press(Spot);
        _host.Input.Release(Spot);
        _host.Step();
        Assert.Equal((false, true, true), Button());
    }

    [Fact]
    public void KeysTextAndWheelLastOneFrame()
    {
        // TapKey releases the key by itself on the next frame, whereas KeyDown leaves Escape held.
        _host.Input.TapKey(Key.Backquote);
        _host.Input.KeyDown(Key.Escape);
        _host.Input.Type("ab1");
        _host.Input.Scroll(-2);

        _host.Step();
        Assert.True(Frame.IsKeyPressed(Key.Backquote) && Frame.IsKeyDown(Key.Backquote));
        Assert.True(Frame.IsKeyPressed(Key.Escape));
        Assert.Equal("ab1", Frame.Text);
        Assert.Equal(-2, Frame.Wheel);

        _host.Step();
        Assert.True(Frame.IsKeyReleased(Key.Backquote));
        Assert.False(Frame.IsKeyDown(Key.Backquote));
        Assert.True(Frame.IsKeyDown(Key.Escape));
        Assert.False(Frame.IsKeyPressed(Key.Escape));
        Assert.Equal("", Frame.Text);
        Assert.Equal(0, Frame.Wheel);
    }

    private (bool Down, bool Pressed, bool Released) Button() =>
        (Frame.IsButtonDown(MouseButton.Left), Frame.IsButtonPressed(MouseButton.Left), Frame.IsButtonReleased(MouseButton.Left));
}
