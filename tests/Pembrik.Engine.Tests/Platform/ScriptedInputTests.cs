using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class ScriptedInputTests
{
    private static readonly Vector2 Spot = new(100, 200);

    private readonly HeadlessHost host = new();

    private InputSnapshot Frame => host.Runtime.Input;

    [Fact]
    public void AClickPressesOneFrameAndReleasesTheNext()
    {
        host.Input.Click(Spot);

        host.Step();
        Assert.Equal((true, true, false), Button());
        Assert.Equal(Spot, Frame.PointerPosition);
        host.Step();
        Assert.Equal((false, false, true), Button());
        host.Step();
        Assert.Equal((false, false, false), Button());
    }

    [Fact]
    public void AHeldButtonStaysDownWithoutNewEdges()
    {
        host.Input.Press(Spot);
        host.Step(3);
        Assert.Equal((true, false, false), Button());

        host.Input.Release(Spot + Vector2.One);
        host.Step();
        Assert.Equal((false, false, true), Button());
        Assert.Equal(Spot + Vector2.One, Frame.PointerPosition);
    }

    [Fact]
    public void APressAndReleaseQueuedTogetherArriveInOneFrame()
    {
        host.Input.Press(Spot);
        host.Input.Release(Spot);
        host.Step();
        Assert.Equal((false, true, true), Button());
    }

    [Fact]
    public void KeysTextAndWheelLastOneFrame()
    {
        host.Input.TapKey(Key.Backquote);
        host.Input.KeyDown(Key.Escape);
        host.Input.Type("ab1");
        host.Input.Scroll(-2);

        host.Step();
        Assert.True(Frame.IsKeyPressed(Key.Backquote) && Frame.IsKeyDown(Key.Backquote));
        Assert.True(Frame.IsKeyPressed(Key.Escape));
        Assert.Equal("ab1", Frame.Text);
        Assert.Equal(-2, Frame.Wheel);

        host.Step();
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
