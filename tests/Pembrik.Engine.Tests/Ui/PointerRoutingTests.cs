/*
 * Checks which control a pointer press reaches and what state that control is left in, by sending
 * simulated input through a headless runtime. Each test hands UiHost a callback that builds the
 * scene; the constructor boots it and steps one frame, so controls are in place before any input
 * arrives. The callback fills captured locals, which is why the controls start as null and are
 * read only after the host exists. UiHost.Click and UiHost.Drag step frames themselves, while
 * tests that use Host.Input directly step before they assert.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Position then size, so the button covers x 100 to 300 and y 100 to 180. The hit and miss
    /// points in these tests are worked out from those edges.
    /// </summary>
    private static readonly Rect ButtonRect = new(100, 100, 200, 80);
    private static readonly Vector2 OnButton = new(200, 140);

    /// <summary>
    /// The points sit one unit either side of an edge: 101,101 is just inside the top left corner,
    /// 99 is just left of x 100, and 181 is just below the bottom at 100 + 80 = 180. The exact
    /// edges are not pinned.
    /// </summary>
    [Theory]
    [InlineData(200, 140, 1)]
    [InlineData(101, 101, 1)]
    [InlineData(99, 140, 0)]
    [InlineData(200, 181, 0)]
    public void ClickLandsOnlyInsideTheButton(float x, float y, int expected)
    {
        var clicks = 0;
        var ui = new UiHost(scene => UiHost.AddButton(UiObjects.CreateCanvas(scene, "c").Transform, "b", ButtonRect, () => clicks++));
        ui.Click(new Vector2(x, y));
        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// Three clicks leave two entries. The list also pins that a copy does not carry over a
    /// listener added in code, or "original" would appear twice, and that the cover swallows the
    /// last click.
    /// </summary>
    [Fact]
    public void ACopiedButtonAndAComponentAddedLaterAreHitAsThemselves()
    {
        var clicks = new List<string>();
        Button? original = null;
        Transform? canvas = null;
        var ui = new UiHost(scene =>
        {
            canvas = UiObjects.CreateCanvas(scene, "c").Transform;
            original = UiHost.AddButton(canvas, "original", ButtonRect, () => clicks.Add("original"));
        });
        ui.Click(OnButton);

        // The walk remembers each object's parts; a copy must find its own, and a new part must be seen.
        var copy = SceneObject.Instantiate(original!.SceneObject, canvas).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => clicks.Add("copy"));
        ((RectTransform)copy.Transform).Place(Vector2.Zero, new Vector2(400, 100), ButtonRect.Size);
        // The copy now spans x 400 to 600, clear of the original, so the click at 500,140 can
        // reach only the copy.
        ui.Host.Step();
        ui.Click(new Vector2(500, 140));
        var cover = UiObjects.Create("cover", canvas!);
        cover.Place(Vector2.Zero, ButtonRect.Position, ButtonRect.Size);
        // Lets a frame pass while the cover has no graphic. Adding the Image before this step
        // would no longer show that a part added to an already visited object is noticed.
        ui.Host.Step();
        cover.SceneObject.AddComponent<Image>();
        ui.Click(OnButton);

        Assert.Equal(["original", "copy"], clicks);
    }

    [Fact]
    public void PressOnTheButtonAndReleaseOffItIsNoClickAndThePressedTintComesAndGoes()
    {
        var clicks = 0;
        Button? button = null;
        var ui = new UiHost(scene => button = UiHost.AddButton(UiObjects.CreateCanvas(scene, "c").Transform, "b", ButtonRect, () => clicks++));
        ui.Host.Input.Press(OnButton);
        ui.Host.Step();
        // Read between press and release, because the pressed state lasts only while the button is
        // held.
        Assert.True(button!.IsPressed);
        Assert.Equal(button.PressedTint, button.TargetGraphic!.StateTint);
        ui.Host.Input.Release(new Vector2(400, 400));
        ui.Host.Step(2);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalTint, button.TargetGraphic.StateTint);
    }

    /// <summary>How the thing laid over the button is set up, and whether the click still reaches the button.</summary>
    public static TheoryData<string, Action<Scene, Transform>, int> Covers => new()
    {
        { "nothing over it", (_, _) => { }, 1 },
        { "a panel over it blocks", (_, canvas) => UiHost.AddPanel(canvas, "cover", new Rect(0, 0, 540, 960)), 0 },
        { "a panel that is no raycast target lets it through", (_, canvas) => UiHost.AddPanel(canvas, "cover", new Rect(0, 0, 540, 960)).RaycastTarget = false, 1 },
        { "a label over it lets it through", (_, canvas) => UiObjects.Create<Label>("text", canvas).RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80)), 1 },
        {
            "a panel in a group that does not block lets it through", (_, canvas) =>
            {
                // Only the group's flag is switched off. The panel inside stays a raycast target,
                // so the click gets through because of its ancestor, not because of the panel
                // itself.
                var group = UiObjects.Create<CanvasGroup>("group", canvas);
                ((RectTransform)group.Transform).Stretch();
                group.BlocksRaycasts = false;
                UiHost.AddPanel(group.Transform, "cover", new Rect(0, 0, 540, 960));
            }, 1
        },
        {
            "a panel on a higher canvas blocks", (scene, _) =>
                UiHost.AddPanel(UiObjects.CreateCanvas(scene, "top", sortOrder: 5).Transform, "cover", new Rect(0, 0, 540, 960)), 0
        },
        {
            "a panel on a lower canvas does not", (scene, _) =>
                UiHost.AddPanel(UiObjects.CreateCanvas(scene, "bottom", sortOrder: -5).Transform, "cover", new Rect(0, 0, 540, 960)), 1
        },
        { "an inactive panel does not", (_, canvas) => UiHost.AddPanel(canvas, "cover", new Rect(0, 0, 540, 960)).SceneObject.SetActive(false), 1 },
    };

    /// <summary>
    /// The cover is added after the button, so on the shared canvas it lies on top. In the two rows
    /// with a canvas of their own, sort order decides instead: both canvases are created last, yet
    /// only the one at 5 takes the click.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void TopMostRaycastBlockerTakesTheClick(string name, Action<Scene, Transform> cover, int expected)
    {
        var clicks = 0;
        var ui = new UiHost(scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "c").Transform;
            UiHost.AddButton(canvas, "b", ButtonRect, () => clicks++);
            cover(scene, canvas);
        });
        ui.Click(OnButton);
        Assert.True(expected == clicks, $"{name}: {clicks} clicks");
    }

    /// <summary>
    /// One row has everything on, and the other two switch off a single side. The inner group is
    /// left alone, so the second row passes only if the button looks beyond its nearest group to
    /// the outer one.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void ButtonTakesClicksOnlyWhenItAndItsGroupsAreInteractable(bool groupInteractable, bool buttonInteractable, int expected)
    {
        var clicks = 0;
        Button? button = null;
        var ui = new UiHost(scene =>
        {
            var outer = UiObjects.Create<CanvasGroup>("outer", UiObjects.CreateCanvas(scene, "c").Transform);
            ((RectTransform)outer.Transform).Stretch();
            outer.Interactable = groupInteractable;
            var inner = UiObjects.Create<CanvasGroup>("inner", outer.Transform);
            ((RectTransform)inner.Transform).Stretch();
            button = UiHost.AddButton(inner.Transform, "b", ButtonRect, () => clicks++);
            button.Interactable = buttonInteractable;
        });
        ui.Click(OnButton);
        Assert.Equal(expected, clicks);
        // A button that refuses clicks must also look disabled, whether its own flag or a group's
        // is the cause.
        Assert.Equal(expected == 1 ? button!.NormalTint : button!.DisabledTint, button.TargetGraphic!.StateTint);
    }

    /// <summary>
    /// Each change makes an interactable button non-interactable by a different route: its own
    /// flag, an ancestor's flag, an ancestor component being enabled, or a new parent.
    /// </summary>
    public static TheoryData<string, Action<Groups>> TintChanges => new()
    {
        { "the button turns itself off", g => g.Button.Interactable = false },
        { "a group above turns off", g => g.Outer.Interactable = false },
        { "a group above that was off is enabled", g => g.Closed.Enabled = true },
        { "the button moves under a group that is off", g => g.Button.Transform.SetParent(g.Off.Transform, false) },
    };

    [Theory]
    [MemberData(nameof(TintChanges))]
    public void ATintFollowsTheButtonAndTheGroupsAboveItTheFrameTheyChange(string name, Action<Groups> change)
    {
        Groups? g = null;
        var ui = new UiHost(scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "c").Transform;
            var outer = UiObjects.Create<CanvasGroup>("outer", canvas);
            var closed = UiObjects.Create<CanvasGroup>("closed", outer.Transform);
            closed.Interactable = false;
            // A disabled group has no say, so the button starts interactable although this group's
            // flag is off. That lets one row turn the button off merely by enabling the group.
            closed.Enabled = false;
            var off = UiObjects.Create<CanvasGroup>("off", canvas);
            off.Interactable = false;
            g = new Groups(outer, closed, off, UiHost.AddButton(closed.Transform, "b", ButtonRect, () => { }));
        });
        // Held across the whole test, so the later checks read the same graphic even after the
        // button has changed parents.
        var graphic = g!.Button.TargetGraphic!;
        Assert.Equal(g.Button.NormalTint, graphic.StateTint);

        Assert.True(g.Button.IsInteractable());
        change(g);
        // What the control answers follows at once; its tint by the end of the frame.
        Assert.False(g.Button.IsInteractable(), name);
        ui.Host.Step();
        Assert.True(g.Button.DisabledTint == graphic.StateTint, $"{name}: {graphic.StateTint}");

        // Undoes all four changes whichever one ran, so every row returns to the starting
        // arrangement and must get its normal tint back after one more frame.
        g.Button.Interactable = true;
        g.Outer.Interactable = true;
        g.Closed.Enabled = false;
        g.Button.Transform.SetParent(g.Closed.Transform, false);
        Assert.True(g.Button.IsInteractable(), $"{name}, undone");
        ui.Host.Step();
        Assert.True(g.Button.NormalTint == graphic.StateTint, $"{name}, undone: {graphic.StateTint}");
    }

    /// <summary>
    /// Gives the rows of TintChanges a handle on objects that exist only once the scene is built.
    /// Closed sits inside Outer, Off stands beside Outer, and Button starts under Closed.
    /// </summary>
    public sealed record Groups(CanvasGroup Outer, CanvasGroup Closed, CanvasGroup Off, Button Button);

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmarkOnlyWhenOn()
    {
        Toggle? toggle = null;
        var changes = new List<bool>();
        var ui = new UiHost(scene =>
        {
            var box = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "box", ButtonRect);
            toggle = box.SceneObject.AddComponent<Toggle>();
            var check = UiHost.AddPanel(box.Transform, "check", new Rect(10, 10, 20, 20), Color.White);
            // Keeps the checkmark out of hit testing, so that the box carrying the Toggle is what
            // receives a click.
            check.RaycastTarget = false;
            toggle.Checkmark = check;
            toggle.OnValueChanged.AddListener(changes.Add);
        });
        Assert.False(toggle!.Checkmark!.Enabled);
        ui.Click(OnButton);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        ui.Click(OnButton);
        // One entry per flip, in order. Setting up the toggle must raise nothing, because the
        // listener was already attached during the build.
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The track runs from x 100 to 300, so 20 units of travel are worth 1 when the maximum is 10.
    /// </summary>
    [Fact]
    public void SliderFollowsThePointerAlongItsWidth()
    {
        Slider? slider = null;
        var ui = new UiHost(scene =>
        {
            var track = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "track", new Rect(100, 500, 200, 20));
            slider = track.SceneObject.AddComponent<Slider>();
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
            slider.FillRect = UiHost.AddPanel(track.Transform, "fill", new Rect(0, 0, 0, 0)).RectTransform;
        });
        ui.Click(new Vector2(150, 510));
        // 150 is 50 of 200 units along, a quarter of 10, or 2.5. Expecting 3 pins that a half
        // rounds up here; rounding to even would give 2.
        Assert.Equal(3, slider!.Value);
        ui.Drag(new Vector2(150, 510), new Vector2(250, 510), new Vector2(400, 510));
        // The drag ends at 400, well past the track's right end at 300. The slider keeps following
        // the pointer outside its own rectangle and stops at the maximum.
        Assert.Equal(10, slider.Value);
        // The fill shows the value through its anchor: at 10 of 10 its right edge is anchored to
        // the full width of the track.
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
    }
}
