/*
 * Exercises small scene components (sprite animations, rotation, draw order, platform and flag
 * switches) by adding them to a SceneFixture and stepping it with chosen frame times. Components
 * that act on activation are set up on an inactive object, which is then switched on. The sprite
 * sheets here have 4 columns and 2 rows, so the frames are numbered 0 to 7. DevelopmentKeysTests
 * boots a HeadlessHost instead, because its result depends on the launch options.
 */
using System.Numerics;
using Pembrik.Common.ConfigEditor;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Toolkit.Scene;
using Pembrik.Common.Util;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Input;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Toolkit;

public sealed class SceneBehaviourTests
{
    private const float Frame = 0.02f;
    private readonly SceneFixture _scene = new();

    /// <summary>
    /// One cell of the 4 by 2 sheet is a quarter of its width and half of its height.
    /// </summary>
    private static Rect Cell(float x, float y) => new(x, y, 0.25f, 0.5f);

    [Fact]
    public void TheWorldSpriteAnimationShowsTheFrameOfTheTimeSinceItsSceneLoaded()
    {
        var holder = _scene.Add("Torch");
        var sprite = holder.AddComponent<SpriteRenderer>();
        holder.AddComponent<SpriteAnimation>().material = sprite;
        var animation = holder.GetComponent<SpriteAnimation>()!;
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        // The scene may already have run for a while, so this time is subtracted to land 0.55 s
        // after loading, in the middle of frame 5.
        var sinceLoad = _scene.Host.Runtime.Time.Time - _scene.Scene.LoadTime;

        // Frame 5 (column 1, row 1) shows from 0.5 s to 0.6 s after the scene loaded.
        _scene.Step((int)MathF.Round((0.55f - sinceLoad) / Frame), Frame);
        // Column 1 gives x = 0.25. Texture y counts from the bottom, so row 1, the lower of the
        // two, starts at 0.
        Assert.Equal(new Vector2(0.25f, 0f), sprite.TextureOffset);
        Assert.Equal(new Vector2(0.25f, 0.5f), sprite.TextureScale);
    }

    [Fact]
    public void TheControlledAnimationPlaysEachSpriteOnceThenHidesAndCallsBack()
    {
        var holder = _scene.Add("Burst");
        var image = holder.AddComponent<RawImage>();
        var animation = holder.AddComponent<UISpriteAnimationControlled>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.image = image;
        // The first step hides the object, which stays hidden until Play.
        _scene.Step();
        Assert.False(holder.ActiveSelf);

        var ended = 0;
        var cells = new List<Rect>();
        animation.Play(() => ended++);
        // The first cell is read before any step, so Play itself must show the first sprite.
        cells.Add(image.UvRect);
        // The limit of 60 steps ends the loop even if the animation never hides its object.
        for (var i = 0; i < 60 && holder.ActiveSelf; i++)
        {
            _scene.Step(1, 0.025f);
            // Only changes are recorded, so a sprite shown for several steps counts once and eight
            // entries mean eight different sprites in turn.
            if (cells[^1] != image.UvRect)
            {
                cells.Add(image.UvRect);
            }
        }
        Assert.Equal(8, cells.Count);
        Assert.Equal(Cell(0.25f, 0f), cells[5]);
        Assert.False(holder.ActiveSelf);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void TheUiAnimationStepsOneFrameAtATimeHoldsItsLastWithoutLoopingAndStandsStillWhenTimeStops()
    {
        var holder = _scene.Add("Sparkle");
        var animation = holder.AddComponent<UISpriteAnimation>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.image = holder.AddComponent<RawImage>();
        animation.looping = false;
        _scene.Step();
        animation.Restart();

        // Half a second in a single step still moves the index by only one: a long frame does not
        // skip sprites.
        _scene.Step(1, 0.5f);
        Assert.Equal(1, animation.Index);

        _scene.Runtime().Time.TimeScale = 0f;
        _scene.Step(5, 0.5f);
        Assert.Equal(1, animation.Index);

        _scene.Runtime().Time.TimeScale = 1f;
        // Thirty steps are far more than the sheet needs; without looping the index stops at 7,
        // column 3 of the lower row.
        _scene.Step(30, 0.2f);
        Assert.Equal(7, animation.Index);
        Assert.Equal(Cell(0.75f, 0f), animation.image.UvRect);
    }

    [Fact]
    public void RotateTurnsAQuarterPerSecondAboutItsAxisAndNotAtAllWithoutOne()
    {
        var turning = _scene.Add("Turning").AddComponent<Rotate>();
        turning.amount = new Vector3(0, 90, 0);
        var still = _scene.Add("Still").AddComponent<Rotate>();
        // An amount this close to zero counts as no axis, so the rotation must stay exactly the
        // identity.
        still.amount = new Vector3(0, 0.000001f, 0);
        _scene.Step();
        // Read after one step, so the turn made in that step is not counted.
        var start = turning.Transform.Rotation;

        // 50 steps of 0.02 s make one second, so 90 degrees are expected.
        _scene.Step(50, Frame);
        var turned = Quaternion.Concatenate(Quaternion.Inverse(start), turning.Transform.Rotation);
        // The angle of a unit quaternion is twice the arccosine of W. The absolute value is taken
        // because q and -q are the same rotation, and the clamp keeps rounding from pushing W past
        // 1, where Acos gives NaN.
        Assert.Equal(90f, 2 * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0, 1)) * 180f / MathF.PI, 1);
        Assert.Equal(Quaternion.Identity, still.Transform.Rotation);
    }

    [Fact]
    public void WorldUiOnTopReachesEveryImageBelowHiddenOnesIncluded()
    {
        var root = _scene.Add("Popup");
        // The tree is built while the root is inactive, so the component finds all its children
        // when the root is switched on.
        root.SetActive(false);
        var image = UiObjects.Create<Image>("Icon", root.Transform);
        var hidden = UiObjects.Create<RawImage>("Glow", image.Transform);
        hidden.SceneObject.SetActive(false);
        var label = UiObjects.Create<Label>("Text", root.Transform);
        root.AddComponent<WorldUiOverEverythingRecursively>();
        root.SetActive(true);

        Assert.True(image.MaterialForRendering.DrawsOnTop);
        Assert.True(hidden.MaterialForRendering.DrawsOnTop);
        // The label is below the same root but is not an image, so its material is left alone.
        Assert.False(label.MaterialForRendering.DrawsOnTop);
    }

    [Fact]
    public void AnImageSetToDrawOverEverythingDoesSoFromItsFirstFrameAndAloneOfItsNeighbours()
    {
        var holder = _scene.Add("Cursor");
        var image = UiObjects.Create<Image>("Arrow", holder.Transform);
        var beside = UiObjects.Create<Image>("Shadow", holder.Transform);
        // The comparison is set before the first step, which is when the component applies it.
        image.SceneObject.AddComponent<DrawImageOverEverything>().comparison = DepthCompare.LessEqual;
        Assert.False(image.MaterialForRendering.DrawsOnTop);

        _scene.Step();

        Assert.Equal(DepthCompare.LessEqual, image.MaterialForRendering.DepthTest);
        // Always is the default comparison, and the last image below shows that it draws on top.
        Assert.Equal(DepthCompare.Always, new DrawImageOverEverything().comparison);
        Assert.False(beside.MaterialForRendering.DrawsOnTop);
        var always = UiObjects.Create<Image>("Glow", holder.Transform);
        always.SceneObject.AddComponent<DrawImageOverEverything>();
        _scene.Step();
        Assert.True(always.MaterialForRendering.DrawsOnTop);
    }

    /// <summary>
    /// The object is active exactly when listed equals enable: listed with enable off hides it, and
    /// not listed with enable off shows it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void PlatformEnableFollowsWhetherThePlatformIsListed(bool listed, bool enable, bool active)
    {
        var holder = _scene.Add("Only here");
        holder.SetActive(false);
        var behaviour = holder.AddComponent<PlatformEnable>();
        behaviour.enable = enable;
        // Setting the platform by hand makes the result independent of the machine that runs the
        // test.
        behaviour.current = RuntimePlatform.LinuxPlayer;
        behaviour.platforms = listed ? [RuntimePlatform.Android, RuntimePlatform.LinuxPlayer] : [RuntimePlatform.Android];
        holder.SetActive(true);
        Assert.Equal(active, holder.ActiveSelf);
    }

    [Fact]
    public void TheDesktopBuildRunsAsTheLinuxPlayerHere()
    {
        // On other systems the test passes without checking anything.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(RuntimePlatform.LinuxPlayer, RuntimePlatforms.Current);
        }
    }

    [Theory]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, true, false)]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, false, true)]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, true, true)]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, false, false)]
    public void FlagSwitcherShowsItsObjectByWhetherAFlagIsOn(FlagSwitcher.Behavior behavior, bool flagOn, bool active)
    {
        var f1 = new ScriptableFlag { name = "F1" };
        var f2 = new ScriptableFlag { name = "F2" };
        var switcher = _scene.Add("Switched").AddComponent<FlagSwitcher>();
        switcher.behavior = behavior;
        switcher.flags = [f1];
        // F2 is on in every case but is not in the switcher's list, so it must not affect the
        // result.
        switcher.Init(new ActiveFlags { list = flagOn ? [f1, f2] : [f2] });
        Assert.Equal(active, switcher.SceneObject.ActiveSelf);
    }
}

internal static class SceneFixtureRuntime
{
    public static EngineRuntime Runtime(this SceneFixture fixture) => fixture.Host.Runtime;
}

public sealed class DevelopmentKeysTests
{
    /// <summary>
    /// Starts a host with one item and a key component that controls it. The item is assigned
    /// inside the scene's build callback, which has run by the time the method returns it.
    /// </summary>
    private static (HeadlessHost Host, Contexts Contexts, SceneObject Item) Boot(bool development)
    {
        var host = new HeadlessHost(new LaunchOptions(development));
        var contexts = new Contexts();
        SceneObject? item = null;
        host.Scenes.Register("Keys", scene =>
        {
            item = scene.CreateObject("Hud");
            var keys = scene.CreateObject("Keys").AddComponent<DisableOnKeyPressed>();
            keys.itemsToDisable.Add(item);
            keys.Init(contexts);
        });
        host.Boot("Keys");
        host.Step();
        return (host, contexts, item!);
    }

    /// <summary>
    /// Counts the entities flagged as spin requests, so a duplicate shows up as 2.
    /// </summary>
    private static int SpinRequests(Contexts contexts) => contexts.game.GetEntities().Count(e => e.isSpinRequest);

    [Fact]
    public void ControlFlipsTheItemsAndSpaceRaisesOneSpinRequestInADevelopmentRun()
    {
        var (host, contexts, item) = Boot(development: true);
        // Both keys are tapped before one step, so the item's switch and the spin request must
        // come from the same frame.
        host.Input.TapKey(Key.LeftControl);
        host.Input.TapKey(Key.Space);
        host.Step();
        Assert.False(item.ActiveSelf);
        Assert.Equal(1, SpinRequests(contexts));

        // Still held over from the press: a request already raised is not raised twice.
        host.Input.TapKey(Key.Space);
        host.Step();
        Assert.Equal(1, SpinRequests(contexts));

        // A second tap of the same key brings the item back, so the key toggles it.
        host.Input.TapKey(Key.LeftControl);
        host.Step(2);
        Assert.True(item.ActiveSelf);
    }

    [Fact]
    public void ANormalRunHasNoDevelopmentKeys()
    {
        var (host, contexts, item) = Boot(development: false);
        host.Input.TapKey(Key.LeftControl);
        host.Input.TapKey(Key.Space);
        // The same keys are tapped as in a development run, but the item stays active and no
        // request appears.
        host.Step(2);
        Assert.True(item.ActiveSelf);
        Assert.Equal(0, SpinRequests(contexts));
    }
}
