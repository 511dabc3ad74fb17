/*
 * Checks that a graphic whose material always passes the depth test is drawn after canvases with a
 * higher sort order, yet still inside its own mask's clip, and that the pointer follows the same
 * order. Build sets up two overlapping buttons; the tests then read the recorded renderer calls of
 * one frame or the list of clicks.
 */
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

public sealed class OnTopMaterialTests
{
    private static readonly Material AlwaysPasses = Material.Default with { DepthTest = DepthCompare.Always };

    /// <summary>A masked panel on the lower canvas and a cover on a higher canvas over the same spot.</summary>
    private static (UiHost Ui, Image Lifted, List<string> Clicks) Build(Material? liftedMaterial)
    {
        // Filled in by the scene callback, which has to run before Build returns its result.
        Image? lifted = null;
        var clicks = new List<string>();
        var ui = new UiHost(scene =>
        {
            var low = UiObjects.CreateCanvas(scene, "low", sortOrder: 0);
            var mask = UiHost.AddPanel(low.Transform, "mask", new Rect(0, 0, 100, 100));
            mask.SceneObject.AddComponent<RectMask>();
            var button = UiHost.AddButton(mask.Transform, "lifted", new Rect(10, 10, 30, 30), () => clicks.Add("lifted"));
            lifted = button.GetComponent<Image>()!;
            // Red tells this rect apart from the white cover in the recorded calls.
            lifted.Color = Color.FromHex("#FF0000");
            lifted.Material = liftedMaterial;
            var high = UiObjects.CreateCanvas(scene, "high", sortOrder: 5);
            UiHost.AddButton(high.Transform, "cover", new Rect(0, 0, 200, 200), () => clicks.Add("cover"));
        });
        return (ui, lifted!, clicks);
    }

    [Fact]
    public void AnAlwaysPassingGraphicDrawsAfterLaterCanvasesInsideItsMasksClip()
    {
        var (ui, _, _) = Build(AlwaysPasses);
        // Drops calls recorded earlier, so the indexes below refer to the stepped frame alone.
        ui.Renderer.Calls.Clear();
        ui.Host.Step();

        var calls = ui.Renderer.Calls;
        var cover = calls.IndexOf("rect 0,0,200,200 #FFFFFF");
        var lifted = calls.IndexOf("rect 10,10,30,30 #FF0000");
        // IndexOf gives -1 for a missing call, so the cover is checked first; a larger index then
        // proves the lifted rect was drawn too.
        Assert.True(cover >= 0 && lifted > cover, string.Join("\n", calls));
        // The clip must directly surround the lifted rect, because it is drawn away from the rest
        // of its mask's content.
        Assert.Equal("clip 0,0,100,100", calls[lifted - 1]);
        Assert.Equal("unclip", calls[lifted + 1]);
    }

    [Theory]
    [InlineData(true, "lifted")]
    [InlineData(false, "cover")]
    public void ThePointerLandsOnWhatIsDrawnOnTop(bool onTop, string expected)
    {
        var (ui, _, clicks) = Build(onTop ? AlwaysPasses : null);

        // The point (20, 20) lies inside both buttons, so only the drawing order decides which
        // takes the click.
        ui.Click(new System.Numerics.Vector2(20, 20));

        Assert.Equal([expected], clicks);
    }

    [Theory]
    [InlineData(DepthCompare.LessEqual)]
    [InlineData(DepthCompare.Never)]
    public void OtherComparisonsKeepThePaintersOrder(DepthCompare comparison)
    {
        var (ui, lifted, _) = Build(Material.Default with { DepthTest = comparison });
        Assert.False(lifted.MaterialForRendering.DrawsOnTop);
        ui.Renderer.Calls.Clear();
        ui.Host.Step();

        var calls = ui.Renderer.Calls;
        Assert.True(calls.IndexOf("rect 10,10,30,30 #FF0000") < calls.IndexOf("rect 0,0,200,200 #FFFFFF"));
    }
}
