/*
 * Checks what the UI and world renderers draw by comparing the text lines a recording renderer
 * writes for each call. DrawnWith covers the plain case: build a scene, then return the calls of a
 * single frame. Tests that change something between frames keep the UiHost and clear
 * Renderer.Calls before each step they inspect. Screen coordinates come from a 540 by 960 canvas
 * with y down, while world coordinates have y up and the origin at the screen's centre.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Camera = Pembrik.Engine.Rendering.Camera;

namespace Pembrik.Engine.Tests.Ui;

public sealed class UiDrawingTests
{
    /// <summary>
    /// Lets label markup name a colour: "points" becomes #FFD166 in the rich text test.
    /// </summary>
    private static readonly Palette Palette = new(new Dictionary<string, Color> { ["points"] = Color.FromHex("#FFD166") });

    /// <summary>
    /// Two sprites are enough here: a coloured circle for inline use and a white rectangle whose
    /// drawn colour is simply the tint. The texture loader finds nothing, so sprites are drawn as
    /// shapes.
    /// </summary>
    private static DrawResources Resources() => new(
        SpriteLibrary.Parse("""{ "coin": { "shape": "circle", "fill": "#FFC43D" }, "tile": { "shape": "rect", "fill": "#FFFFFF" } }""", "sprites.json", Palette),
        new MonospaceTextMeasurer(), new TextureCache(_ => null), Palette);

    private static List<string> DrawnWith(Action<Scene> build)
    {
        var ui = new UiHost(build, Resources());
        // The constructor has already drawn one frame. Dropping its calls leaves just the next
        // frame, which repeats the picture as long as SkipUnchangedFrames is not turned on.
        ui.Renderer.Calls.Clear();
        ui.Host.Step();
        return ui.Renderer.Calls;
    }

    [Fact]
    public void NestedGroupsMultiplyAlphaIntoWhatIsDrawn()
    {
        var calls = DrawnWith(scene =>
        {
            var outer = UiObjects.Create<CanvasGroup>("outer", UiObjects.CreateCanvas(scene, "c").Transform);
            ((RectTransform)outer.Transform).Stretch();
            outer.Alpha = 0.5f;
            var inner = UiObjects.Create<CanvasGroup>("inner", outer.Transform);
            ((RectTransform)inner.Transform).Stretch();
            inner.Alpha = 0.5f;
            UiHost.AddPanel(inner.Transform, "panel", new Rect(10, 20, 30, 40), Color.White);
        });
        // 0.5 × 0.5 = 0.25, and 0.25 × 255 rounds to 64, which is 40 in hex.
        Assert.Contains("rect 10,20,30,40 #FFFFFF40", calls);
    }

    [Fact]
    public void AClosedPanelDrawsNothingButAGroupInsideThatIgnoresItsParentsAndOpensLaidOutTheFrameItShows()
    {
        CanvasGroup closed = null!;
        HorizontalLayoutGroup row = null!;
        var ui = new UiHost(scene =>
        {
            closed = UiObjects.Create<CanvasGroup>("closed", UiObjects.CreateCanvas(scene, "c").Transform);
            ((RectTransform)closed.Transform).Stretch();
            closed.Alpha = 0f;
            closed.BlocksRaycasts = false;
            row = UiObjects.Create<HorizontalLayoutGroup>("row", closed.Transform);
            ((RectTransform)row.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(540, 50));
            row.StretchCross = false;
            UiHost.AddPanel(row.Transform, "first", new Rect(0, 0, 30, 20), Color.White);
            var own = UiObjects.Create<CanvasGroup>("own", closed.Transform);
            ((RectTransform)own.Transform).Stretch();
            // Cuts this group off from the zero alpha above it, so its badge is the only rectangle
            // drawn while the panel is closed.
            own.IgnoreParentGroups = true;
            UiHost.AddPanel(own.Transform, "badge", new Rect(100, 200, 10, 10), Color.White);
        }, Resources());
        Assert.Equal(["rect 100,200,10,10 #FFFFFF"], ui.Renderer.Calls.Where(c => c.StartsWith("rect")));
        // Index 1, because the row was created first under the closed group.
        var own = closed.SceneObject.Transform.Children[1].SceneObject.GetComponent<CanvasGroup>()!;
        // Turns the flag off and then on again. The order matters: the last pass restores the
        // state that the final draw list depends on.
        foreach (var (ignores, shown) in new[] { (false, false), (true, true) })
        {
            own.IgnoreParentGroups = ignores;
            ui.Renderer.Calls.Clear();
            ui.Host.Step();
            Assert.True(shown == ui.Renderer.Calls.Any(c => c.StartsWith("rect")), $"badge with its group ignoring parents {ignores}");
        }

        // Grown while closed: the row places the new panel the frame the panel opens, not a frame late.
        UiHost.AddPanel(row.Transform, "second", new Rect(0, 0, 40, 20), Color.White);
        // Opened with a single step before the check, so layout has to run ahead of drawing within
        // that frame. The second panel belongs at x 30, right after the first one's width.
        closed.Alpha = 1f;
        closed.BlocksRaycasts = true;
        ui.Renderer.Calls.Clear();
        ui.Host.Step();

        Assert.Equal(["rect 0,0,30,20 #FFFFFF", "rect 30,0,40,20 #FFFFFF", "rect 100,200,10,10 #FFFFFF"], ui.Renderer.Calls.Where(c => c.StartsWith("rect")));
        // Opening also restores hit testing. The "own" group is stretched over the same point but
        // has no graphic, so the row's first panel is found.
        Assert.Same(closed.GetComponentInChildren<Image>(), ui.SceneRenderer.Ui.Raycast(new Vector2(5, 5)));
    }

    /// <summary>
    /// The flag says whether a redraw is expected with a tolerance of 0.5 units. A shift of 0.3
    /// stays within it and 0.6 does not, while a change of colour or visibility counts whatever its
    /// size.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> PictureChanges => new()
    {
        { "nothing", _ => { }, false },
        { "moved within the tolerance", image => image.RectTransform.AnchoredPosition += new Vector2(0.3f, 0), false },
        { "moved past the tolerance", image => image.RectTransform.AnchoredPosition += new Vector2(0.6f, 0), true },
        { "recoloured", image => image.Color = Color.FromHex("#FF0000"), true },
        { "switched off", image => image.Enabled = false, true },
    };

    [Theory]
    [MemberData(nameof(PictureChanges))]
    public void AFrameThatWouldShowWhatIsOnScreenIsNotDrawnAgain(string change, Action<Image> apply, bool drawn)
    {
        Image panel = null!;
        var ui = new UiHost(scene => panel = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "panel", new Rect(10, 20, 30, 40), Color.White));
        ui.SceneRenderer.SkipUnchangedFrames = true;
        ui.SceneRenderer.UnchangedWithin = 0.5f;
        // Runs a frame with skipping switched on before the counter is read, so that only the
        // frame after the change is measured.
        ui.Host.Step();
        var window = ui.Host.Backend.Window;
        var framesDrawn = window.FramesDrawn;

        apply(panel);
        ui.Renderer.Calls.Clear();
        ui.Host.Step();

        Assert.True(drawn == (ui.Renderer.Calls.Count > 0), $"{change}: drawn {ui.Renderer.Calls.Count > 0}");
        // A skipped frame must leave the window's counter alone as well as issue no draw calls.
        Assert.Equal(framesDrawn + (drawn ? 1 : 0), window.FramesDrawn);
    }

    /// <summary>
    /// Each frame moves the panel 0.2, less than the tolerance, so comparing with the previous
    /// frame would never redraw. Measured from the last drawn frame, the drift is 0.2, 0.4, then
    /// 0.6 at frame 3, and the count starts again from there to reach frame 6.
    /// </summary>
    [Fact]
    public void ASlowDriftIsDrawnOnceItAddsUpPastTheToleranceSinceTheShownFrame()
    {
        Image panel = null!;
        var ui = new UiHost(scene => panel = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "panel", new Rect(10, 20, 30, 40), Color.White));
        ui.SceneRenderer.SkipUnchangedFrames = true;
        ui.SceneRenderer.UnchangedWithin = 0.5f;
        ui.Host.Step();
        var drawnAt = new List<int>();
        for (var frame = 1; frame <= 8; frame++)
        {
            panel.RectTransform.AnchoredPosition += new Vector2(0.2f, 0);
            // Cleared on each pass, so that a non-empty list means this very frame was drawn.
            ui.Renderer.Calls.Clear();
            ui.Host.Step();
            if (ui.Renderer.Calls.Count > 0) drawnAt.Add(frame);
        }

        Assert.Equal([3, 6], drawnAt);
    }

    /// <summary>
    /// Straight fills clip the image and still draw it at full size, so it is cut and not squeezed.
    /// Half of a 30 by 40 image at 10,20 is 15 wide from the left, or 20 high from the bottom,
    /// which starts at y 40. A radial fill cannot be a rectangular clip and is drawn as triangles.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, "clip 10,20,15,40|rect 10,20,30,40 #FFFFFF|unclip")]
    [InlineData(FillMethod.Vertical, "clip 10,40,30,20|rect 10,20,30,40 #FFFFFF|unclip")]
    [InlineData(FillMethod.Radial, "triangles 12 #FFFFFF")]
    public void FillAmountCutsTheImage(FillMethod method, string expected)
    {
        var calls = DrawnWith(scene =>
        {
            var image = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "bar", new Rect(10, 20, 30, 40), Color.White);
            image.Sprite = "tile";
            image.FillMethod = method;
            image.FillOrigin = method == FillMethod.Vertical ? FillOrigin.Bottom : method == FillMethod.Radial ? FillOrigin.Top : FillOrigin.Left;
            image.FillAmount = 0.5f;
        });
        // Drops the frame's begin and end markers, leaving the calls that belong to the element.
        Assert.Equal(expected, string.Join("|", calls.Where(c => !c.StartsWith("begin") && c != "end")));
    }

    /// <summary>
    /// The whole texture is scaled until the chosen region fills the 40 by 40 rectangle, and the
    /// clip hides the rest. V counts from the bottom: height 0.5 makes the texture 80 tall, and v 0
    /// picks its lower half, so it starts 40 higher, at y -20. In the last row a width of 0.25
    /// makes it 160 wide, shifted left by 0.25 × 160 = 40 to x -30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, 0.5f, "clip 10,20,40,40|rect 10,20,40,80 #FFFFFF|unclip")]
    [InlineData(0f, 0f, 1f, 0.5f, "clip 10,20,40,40|rect 10,-20,40,80 #FFFFFF|unclip")]
    [InlineData(0.25f, 0f, 0.25f, 0.5f, "clip 10,20,40,40|rect -30,-20,160,80 #FFFFFF|unclip")]
    public void ARawImageShowsTheRegionOfItsUvRectangleStretchedOverItsRect(float x, float y, float width, float height, string expected)
    {
        var calls = DrawnWith(scene =>
        {
            var raw = UiObjects.Create<RawImage>("sheet", UiObjects.CreateCanvas(scene, "c").Transform);
            raw.RectTransform.Place(Vector2.Zero, new Vector2(10, 20), new Vector2(40, 40));
            raw.Texture = "tile";
            raw.UvRect = new Rect(x, y, width, height);
        });
        Assert.Equal(expected, string.Join("|", calls.Where(c => !c.StartsWith("begin") && c != "end")));
    }

    /// <summary>
    /// At font size 10 a character is 5 wide, so "+3 " ends at 15, the coin fills 15 to 25 and "
    /// pts" starts at 25. The coin counts as one visible character and tags count as none: 4 stops
    /// right after the coin, 2 stops before the space, and -1 shows everything.
    /// </summary>
    [Theory]
    [InlineData(-1, "text '+3 ' 0,0 #FFFFFF|circle 20,6 r5 #FFC43D|text ' pts' 25,0 #FFD166")]
    [InlineData(4, "text '+3 ' 0,0 #FFFFFF|circle 20,6 r5 #FFC43D")]
    [InlineData(2, "text '+3' 0,0 #FFFFFF")]
    public void LabelDrawsRichTextInlineSpritesAndOnlyTheVisibleCharacters(int visible, string expected)
    {
        var calls = DrawnWith(scene =>
        {
            var label = UiObjects.Create<Label>("label", UiObjects.CreateCanvas(scene, "c").Transform);
            label.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 100));
            label.FontSize = 10;
            label.Text = "+3 <sprite name=\"coin\"><color=points> pts</color>";
            label.VisibleCharacters = visible;
        });
        Assert.Equal(expected, string.Join("|", calls.Where(c => !c.StartsWith("begin") && c != "end")));
    }

    /// <summary>
    /// The half height of 7.5 gives 960 / 15 = 64 units per world unit, so a tile at the origin
    /// starts at 270 - 32 = 238, and one at x 1 starts at 302. The panel and the "front" sprite are
    /// created first, so creation order alone would fail this.
    /// </summary>
    [Fact]
    public void WorldSpritesDrawBySortingOrderBeforeAnyCanvas()
    {
        var calls = DrawnWith(scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>().OrthographicSize = 7.5f;
            UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "panel", new Rect(0, 0, 10, 10), Color.Black);
            foreach (var (name, order, x) in new[] { ("front", 2, 1f), ("back", -1, 0f) })
            {
                var sprite = scene.CreateObject(name);
                sprite.Transform.LocalPosition = new Vector3(x, 0, 0);
                var renderer = sprite.AddComponent<SpriteRenderer>();
                renderer.Sprite = "tile";
                renderer.SortingOrder = order;
            }
        });
        Assert.Equal(["rect 238,448,64,64 #FFFFFF", "rect 302,448,64,64 #FFFFFF", "rect 0,0,10,10 #000000"], calls.Where(c => c.StartsWith("rect")));
    }

    [Fact]
    public void ParticlesDrawAsDiscsInTheWorldAndAnimatedTintsApply()
    {
        SpriteRenderer? sprite = null;
        var ui = new UiHost(scene =>
        {
            scene.CreateObject("camera").AddComponent<Camera>();
            UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "panel", new Rect(0, 0, 10, 10), Color.Black);
            var sparks = scene.CreateObject("sparks").AddComponent<Pembrik.Engine.Particles.ParticleSystem>();
            // With no speed the particles stay on the emitter at the screen's centre, and the high
            // rate makes sure some exist after a frame.
            sparks.Settings = new Pembrik.Engine.Particles.ParticleSettings { RateOverTime = 600, StartSpeed = 0 };
            sprite = scene.CreateObject("hero").AddComponent<SpriteRenderer>();
            sprite.Sprite = "tile";
        }, Resources());
        // Alpha 0.5 becomes 80 in hex. The panel is black, so a rectangle ending in #FFFFFF80 can
        // only be the hero.
        sprite!.SetAnimatedTint(new Vector4(1, 1, 1, 0.5f));
        ui.Renderer.Calls.Clear();
        ui.Host.Step();
        var calls = ui.Renderer.Calls;
        var firstDisc = calls.FindIndex(c => c.StartsWith("circle 270,480"));
        // Checked first because FindIndex returns -1 when nothing matches, and -1 would pass the
        // order check below.
        Assert.True(firstDisc >= 0, "a particle disc at the emitter");
        Assert.True(firstDisc < calls.IndexOf("rect 0,0,10,10 #000000"), "particles draw before the canvas");
        Assert.Contains(calls, c => c.StartsWith("rect") && c.EndsWith("#FFFFFF80"));
    }

    /// <summary>
    /// The canvas centre at world 1,1 lands on 270 + 64 = 334 and 480 - 64 = 416. Half of its 200
    /// by 100 size back from there gives 234,366.
    /// </summary>
    [Fact]
    public void WorldCanvasIsPlacedThroughTheCameraAndFollowsItsShake()
    {
        Camera? camera = null;
        var ui = new UiHost(scene =>
        {
            camera = scene.CreateObject("camera").AddComponent<Camera>();
            camera.OrthographicSize = 7.5f;
            var canvas = UiObjects.CreateCanvas(scene, "world");
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.WorldUnitsPerUnit = 1 / 64f;
            ((RectTransform)canvas.Transform).SizeDelta = new Vector2(200, 100);
            canvas.Transform.LocalPosition = new Vector3(1, 1, 0);
            UiHost.AddPanel(canvas.Transform, "panel", new Rect(0, 0, 200, 100), Color.White);
        }, Resources());
        // 64 screen units per world unit and 1/64 world units per canvas unit: the canvas keeps its size.
        Assert.Contains("rect 234,366,200,100 #FFFFFF", ui.Renderer.Calls);
        // Moving the camera half a unit right shifts the picture 32 units left, from 234 to 202.
        camera!.ShakeOffset = new Vector2(0.5f, 0);
        ui.Renderer.Calls.Clear();
        ui.Host.Step();
        Assert.Contains("rect 202,366,200,100 #FFFFFF", ui.Renderer.Calls);
        // The shaken canvas centre, 334 - 32 = 302, must map back to world 1,1, so the conversion
        // to world space takes the shake into account too.
        Assert.Equal(new Vector2(1, 1), camera.ScreenToWorld(new Vector2(302, 416)));
    }

    [Fact]
    public void CameraShakeFadesOutByItsDuration()
    {
        Camera? camera = null;
        var ui = new UiHost(scene => camera = scene.CreateObject("camera").AddComponent<Camera>());
        camera!.Shake(0.3f, 0.1f);
        ui.Host.Step();
        Assert.True(camera.IsShaking);
        // The upper bound is the strength passed to Shake. The lower one makes sure the camera
        // really moved.
        Assert.InRange(camera.ShakeOffset.Length(), 0.01f, 0.3f);
        ui.Host.Step(10);
        Assert.False(camera.IsShaking);
        // Exactly zero, so a finished shake leaves no lasting offset in the picture.
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void ScaledElementScalesItsChildrenAboutItsPivot()
    {
        RectTransform? child = null;
        new UiHost(scene =>
        {
            var parent = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "parent", new Rect(100, 100, 100, 100));
            parent.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // Moving the pivot to the middle would shift the panel by half its size, so this puts
            // it back at 100 to 200 with the pivot at 150,150.
            parent.RectTransform.AnchoredPosition += new Vector2(50, 50);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            child = UiHost.AddPanel(parent.Transform, "child", new Rect(0, 0, 50, 50)).RectTransform;
        });
        // Doubling about 150,150 stretches the parent to 50 to 250, so the child in its top left
        // corner starts at 50,50 and grows from 50 to 100.
        Assert.Equal(new Rect(50, 50, 100, 100), child!.ScreenRect);
        Assert.Equal(new Rect(50, 50, 100, 100), child.CanvasRect());
    }
}
