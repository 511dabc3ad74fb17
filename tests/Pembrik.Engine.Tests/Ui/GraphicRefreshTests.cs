/*
 * Compares recorded draw calls and refresh counters to show that cached graphics are neither stale
 * nor worked out needlessly. Build makes a small scene with a label, two images and a parent
 * group, and Frame steps the host once and returns the calls of that frame. One test changes an
 * input after a first frame and compares the result with a scene that had the input from the
 * start. The others watch the Refreshes counters while nothing relevant changes, which catches
 * work that identical drawing would hide.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

/// <summary>Images and labels keep what they worked out until an input changes, and see a change the next frame.</summary>
public sealed class GraphicRefreshTests
{
    private static readonly Palette Palette = new(new Dictionary<string, Color>());

    public sealed record Parts(Label Label, Image Pie, Image Block, CanvasGroup Group)
    {
        /// <summary>
        /// Added up so that a test can compare one number; a refresh of any of the three elements
        /// raises it.
        /// </summary>
        public int Refreshes => Label.Refreshes + Pie.Refreshes + Block.Refreshes;
    }

    /// <summary>
    /// The optional change runs while the scene is being built, before any frame, so such a scene
    /// has never drawn the old value.
    /// </summary>
    private static (UiHost Ui, Parts Parts) Build(Action<Parts>? change = null)
    {
        // Filled inside the scene callback, which has to run before the UiHost constructor
        // returns, as the value is read right after it.
        Parts parts = null!;
        var ui = new UiHost(scene =>
        {
            var group = UiObjects.Create<CanvasGroup>("group", UiObjects.CreateCanvas(scene, "c").Transform);
            ((RectTransform)group.Transform).Stretch();
            // Starts below 1 so that the row that raises the group's alpha to 1 has a visible
            // effect on the children.
            group.Alpha = 0.5f;
            var label = UiObjects.Create<Label>("label", group.Transform);
            label.RectTransform.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(400, 60));
            label.Text = "abc";
            label.Horizontal = HorizontalAlign.Center;
            var pie = UiHost.AddPanel(group.Transform, "pie", new Rect(0, 100, 50, 50), Color.White);
            pie.FillMethod = FillMethod.Radial;
            pie.FillAmount = 0.5f;
            var block = UiHost.AddPanel(group.Transform, "block", new Rect(0, 200, 50, 50), Color.White);
            parts = new Parts(label, pie, block, group);
            change?.Invoke(parts);
        }, new DrawResources(
            SpriteLibrary.Parse("""{ "tile": { "shape": "rect", "fill": "#FFFFFF" } }""", "sprites.json", Palette),
            new MonospaceTextMeasurer(), new TextureCache(_ => null), Palette));
        return (ui, parts);
    }

    private static List<string> Frame(UiHost ui)
    {
        // The renderer keeps one growing list, so it is emptied before the step, and a copy is
        // returned because the next call empties it again.
        ui.Renderer.Calls.Clear();
        ui.Host.Step();
        return [.. ui.Renderer.Calls];
    }

    /// <summary>
    /// The flag says whether the change shows in the recorded calls. For rows marked false the
    /// calls must stay the same, so these rows only prove that the drawing matches a fresh scene.
    /// </summary>
    public static TheoryData<string, Action<Parts>, bool> Inputs => new()
    {
        { "label text", p => p.Label.Text = "abcd", true },
        { "label font size", p => p.Label.FontSize = 20, true },
        { "label alignment", p => p.Label.Horizontal = HorizontalAlign.Right, true },
        { "label colour", p => p.Label.Color = Color.Black, true },
        { "label state tint", p => p.Label.StateTint = new Color(200, 200, 200), true },
        { "label reveal", p => p.Label.VisibleCharacters = 1, true },
        { "label rect", p => p.Label.RectTransform.SizeDelta = new Vector2(300, 60), true },
        { "pie fill amount", p => p.Pie.FillAmount = 1f, true },
        { "pie fill origin", p => p.Pie.FillOrigin = FillOrigin.Top, false },
        { "pie fill direction", p => p.Pie.FillClockwise = false, false },
        { "block colour", p => p.Block.Color = Color.Black, true },
        { "block animated tint", p => p.Block.SetAnimatedTint(new Vector4(1, 0, 0, 1)), true },
        { "block sprite", p => p.Block.Sprite = "tile", false },
        { "block corner radius", p => p.Block.CornerRadius = 8, true },
        { "block fill", p => p.Block.FillMethod = FillMethod.Horizontal, true },
        { "parent group alpha", p => p.Group.Alpha = 1f, true },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AChangedInputIsDrawnTheNextFrameAsAFreshElementWouldDrawIt(string input, Action<Parts> change, bool showsInTheCalls)
    {
        var (ui, parts) = Build();
        // This frame has to come before the change: it lets the elements store their results, and
        // a missed update can only show once there is something stored.
        var before = Frame(ui);
        change(parts);
        var after = Frame(ui);

        var (fresh, _) = Build(change);
        Assert.True(Frame(fresh).SequenceEqual(after), $"{input}: drawn as a fresh element with it");
        // Works both ways: a change that should show must alter the calls, and one marked false
        // must not.
        Assert.True(showsInTheCalls == !before.SequenceEqual(after), $"{input}: seen the next frame");
    }

    [Fact]
    public void AnUnchangedElementWorksNothingOutAgainEvenWhenItsInputsAreSetToWhatTheyHold()
    {
        var (ui, parts) = Build();
        var first = Frame(ui);
        // Taken after the first frame, which did the initial work, so the count should stand still
        // from here on.
        var refreshes = parts.Refreshes;
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // These are the values Build gave or left in place, so each setter is called without a
            // real change.
            parts.Label.Text = "abc";
            parts.Label.StateTint = Color.White;
            parts.Pie.FillAmount = 0.5f;
            parts.Block.Color = Color.White;
            Assert.Equal(first, Frame(ui));
        }

        Assert.Equal(refreshes, parts.Refreshes);
        // Shows that the counter does react, since the equality above would also hold for a
        // counter that never moved.
        parts.Pie.FillAmount = 0.25f;
        Frame(ui);
        Assert.True(parts.Refreshes > refreshes, "a new fill amount is worked out again");
    }

    [Fact]
    public void ALabelMeasuredByItsLayoutGroupEveryFrameLaysItsTextOutOnceForEachUse()
    {
        Label label = null!;
        RectTransform mover = null!;
        var ui = new UiHost(scene =>
        {
            var column = UiObjects.Create<VerticalLayoutGroup>("column", UiObjects.CreateCanvas(scene, "c").Transform);
            ((RectTransform)column.Transform).Place(Vector2.Zero, new Vector2(10, 10), new Vector2(300, 400));
            label = UiObjects.Create<Label>("label", column.Transform);
            label.Text = "a caption that wraps in its column";
            label.FontSize = 30;
            mover = UiHost.AddPanel(column.Transform, "mover", new Rect(0, 0, 100, 40)).RectTransform;
        });
        // Two frames go by before the count is taken, so that work done while the layout settles
        // is not held against the label.
        Frame(ui);
        Frame(ui);
        var refreshes = label.Refreshes;

        // The column is walked again every frame, and measures the label each time; the label is drawn each time.
        for (var frame = 0; frame < 5; frame++)
        {
            // Growing the sibling by one unit gives the column a new reason for layout in every
            // frame, while the label's own text, font and width stay as they are.
            mover.SizeDelta += new Vector2(0, 1);
            Frame(ui);
        }

        // Measuring and drawing both need the laid-out text. If the two uses pushed each other's
        // result out, the count would rise in every frame.
        Assert.Equal(refreshes, label.Refreshes);
    }
}
