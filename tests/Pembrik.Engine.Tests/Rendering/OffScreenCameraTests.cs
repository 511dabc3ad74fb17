/*
 * Checks that a camera marked off-screen is passed over when the scene's view is chosen. The
 * off-screen camera is added first with a red background, so a green first call can only come from
 * the second camera.
 */
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class OffScreenCameraTests
{
    [Fact]
    public void AnOffScreenCameraIsNeverTheView()
    {
        var renderer = new RecordingRenderer();
        var host = SceneHost.Boot(scene =>
        {
            var warmUp = new SceneObject("warm-up", scene).AddComponent<Camera>();
            warmUp.IsOffScreen = true;
            warmUp.Background = Color.FromHex("#FF0000");
            new SceneObject("main", scene).AddComponent<Camera>().Background = Color.FromHex("#00FF00");
        });
        SceneRenderer.Install(host.Runtime, renderer, DrawResources.Empty());

        host.Step();

        Assert.Equal("begin #00FF00", renderer.Calls[0]);
    }
}
