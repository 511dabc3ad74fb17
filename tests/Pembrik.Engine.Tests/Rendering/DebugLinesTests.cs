/*
 * Checks that lines given to Runtime.DebugLines are drawn in the next frame of a development run
 * and then dropped. Boot sets up a headless host whose frames go to a RecordingRenderer, and the
 * tests compare the text of its recorded calls.
 */
using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class DebugLinesTests
{
    /// <summary>
    /// The renderer is installed and the scene registered before booting. The step at the end draws
    /// a first frame, which is why tests clear Calls before the frame they examine.
    /// </summary>
    private static (HeadlessHost Host, RecordingRenderer Renderer) Boot(bool development, Action<Scene>? build = null)
    {
        var host = new HeadlessHost(new LaunchOptions(development));
        var renderer = new RecordingRenderer();
        SceneRenderer.Install(host.Runtime, renderer, DrawResources.Empty());
        host.Scenes.Register("Test", scene => build?.Invoke(scene));
        host.Boot("Test");
        host.Step();
        return (host, renderer);
    }

    private static List<string> Lines(RecordingRenderer renderer) => renderer.Calls.Where(c => c.StartsWith("line")).ToList();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void LinesShowForOneFrameOfADevelopmentRunOnly(bool development, int expected)
    {
        var (host, renderer) = Boot(development);
        var red = new Color(255, 0, 0);

        host.Runtime.DebugLines.DrawLine(Vector3.Zero, Vector3.UnitX, red);
        renderer.Calls.Clear();
        host.Step();
        Assert.Equal(expected, Lines(renderer).Count);
        // The list is emptied in an ordinary run as well, so undrawn lines do not pile up.
        Assert.Empty(host.Runtime.DebugLines.Lines);

        // A second frame with no new line shows that nothing was carried over.
        renderer.Calls.Clear();
        host.Step();
        Assert.Empty(Lines(renderer));
    }

    [Fact]
    public void LinesGoThroughTheCameraAndOverTheUi()
    {
        var (host, renderer) = Boot(development: true, scene =>
        {
            var camera = new SceneObject("camera", scene).AddComponent<Camera>();
            camera.Transform.Position = new Vector3(1, 0, 0);
            var canvas = UiObjects.CreateCanvas(scene, "c");
            // The image covers the whole canvas, so the line has to be drawn after it to be seen.
            UiObjects.Create<Image>("cover", canvas.Transform).RectTransform.Stretch();
        });

        // The line starts at the camera's own position, hence the screen centre. It is expected as
        // the next-to-last call of the frame.
        host.Runtime.DebugLines.DrawLine(new Vector3(1, 0, 0), new Vector3(1, 5, 0), Color.White);
        renderer.Calls.Clear();
        host.Step();

        // The camera's centre is the middle of the 540 x 960 view, 5 units up its top edge.
        Assert.Equal("line 270,480 270,0 #FFFFFF", renderer.Calls[^2]);
    }
}
