/*
 * Checks that the kept list of sprites and canvases to draw stays right as a scene changes, and
 * that it is rebuilt by walking the trees only when it has to be. The fixture builds a small
 * scene, and its Frame method steps the host, refreshes the kept contents and compares them with
 * newly made ones. One test applies a table of changes to a new fixture and checks the drawn names
 * and their order. The other reads the walk counter around changes that must not cost a walk, and
 * around one that must cost exactly one.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class SceneContentsTests
{
    /// <summary>Two sprites and two canvases (the second under a holder), and contents refreshed twice a frame as in a window.</summary>
    public sealed class Fixture
    {
        public Fixture()
        {
            // The object properties stay null until this callback runs, so nothing may read them
            // before the scene has been built.
            Host.Scenes.Register("s", scene =>
            {
                First = scene.CreateObject("first").AddComponent<SpriteRenderer>();
                Second = scene.CreateObject("second").AddComponent<SpriteRenderer>();
                Back = UiObjects.CreateCanvas(scene, "back");
                Holder = scene.CreateObject("holder");
                Front = UiObjects.CreateCanvas(scene, "front");
                // A canvas under a plain holder is still listed in its own right; one under
                // another canvas is not, as the cases below show.
                Front.Transform.SetParent(Holder.Transform);
            });
            Host.Boot("s");
            Contents = new SceneContents(Host.Runtime);
            // The first walk is paid for here, so a test that reads the counter after construction
            // counts only what its own changes cause.
            Frame();
        }

        public HeadlessHost Host { get; } = new();
        internal SceneContents Contents { get; }
        public SpriteRenderer First { get; private set; } = null!;
        public SpriteRenderer Second { get; private set; } = null!;
        public Canvas Back { get; private set; } = null!;
        public Canvas Front { get; private set; } = null!;
        public SceneObject Holder { get; private set; } = null!;

        /// <summary>Steps a frame and says what is drawn, having checked it against contents that walk afresh.</summary>
        public string Frame()
        {
            Host.Step();
            Contents.Refresh();
            // Refreshing again with nothing changed must keep the same contents and cost no
            // further walk.
            Contents.Refresh();
            var kept = Describe(Contents);
            // New contents have nothing kept from earlier frames, so a difference means that the
            // kept ones missed a change.
            var fresh = new SceneContents(Host.Runtime);
            fresh.Refresh();
            Assert.Equal(Describe(fresh), kept);
            return kept;
        }

        /// <summary>
        /// Gives sprites, then canvases, each in drawing order, as in "first,second|back,front". A
        /// camera would add a third part, but the fixture's scene has none.
        /// </summary>
        private static string Describe(SceneContents contents) =>
            string.Join(",", contents.Sprites.Select(s => s.SceneObject.Name)) + "|" + string.Join(",", contents.Canvases.Select(c => c.SceneObject.Name))
            + (contents.Camera is { } camera ? "|" + camera.SceneObject.Name : "");
    }

    /// <summary>
    /// Each entry holds a name for the failure message, the change to apply and the names expected
    /// afterwards. Some changes call Frame midway, so that the contents take in the state in
    /// between before the last step; without that call only the end state would be seen.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string> Changes => new()
    {
        { "an object switched off", f => f.First.SceneObject.SetActive(false), "second|back,front" },
        { "a component switched off", f => f.Second.Enabled = false, "first|back,front" },
        { "a holder switched off", f => f.Holder.SetActive(false), "first,second|back" },
        { "an object destroyed", f => SceneObject.Destroy(f.First.SceneObject), "second|back,front" },
        { "a component added", f => f.Holder.AddComponent<SpriteRenderer>(), "first,second,holder|back,front" },
        { "an object moved under another", f => f.Second.Transform.SetParent(f.Holder.Transform), "first,second|back,front" },
        { "a canvas put under another canvas", f => f.Front.Transform.SetParent(f.Back.Transform), "first,second|back" },
        { "a canvas's holder put under another canvas", f => f.Holder.Transform.SetParent(f.Back.Transform), "first,second|back" },
        { "a canvas taken out from under another", f => { f.Front.Transform.SetParent(f.Back.Transform); f.Frame(); f.Front.Transform.SetParent(null); }, "first,second|back,front" },
        { "a canvas's order raised", f => f.Back.SortOrder = 5, "first,second|front,back" },
        { "roots reordered", f => f.Holder.Transform.SetAsFirstSibling(), "first,second|front,back" },
        { "a holder switched off and on again", f => { f.Holder.SetActive(false); f.Frame(); f.Holder.SetActive(true); }, "first,second|back,front" },
        { "an object made under a holder that is off, then the holder on", f =>
            {
                f.Holder.SetActive(false);
                // This frame refreshes while the holder is off, so the new object is first taken
                // in hidden. Switching the holder on must then be enough to show it, after the two
                // sprites that come earlier in the tree.
                f.Frame();
                var made = f.Holder.Scene!.CreateObject("made");
                made.AddComponent<SpriteRenderer>();
                made.Transform.SetParent(f.Holder.Transform);
                f.Frame();
                f.Holder.SetActive(true);
            },
            "first,second,made|back,front"
        },
        { "a canvas switched off while another object moved, then on", f =>
            {
                f.Front.SceneObject.SetActive(false);
                f.First.SceneObject.SetActive(false);
                // The move happens while the canvas and the first sprite are both hidden. When
                // they come back they must return to their places in the tree, not to the end of
                // the lists.
                f.Second.Transform.SetParent(f.Holder.Transform);
                f.Frame();
                f.Front.SceneObject.SetActive(true);
                f.First.SceneObject.SetActive(true);
            },
            "first,second|back,front"
        },
        { "a canvas moved under a holder that is off", f => { f.Holder.SetActive(false); f.Back.Transform.SetParent(f.Holder.Transform); }, "first,second|" },
        { "a canvas of equal order made after the others", f => UiObjects.CreateCanvas(f.Holder.Scene!, "late"), "first,second|back,front,late" },
        { "a canvas's order lowered below the first", f => { f.Back.SortOrder = 2; f.Front.SortOrder = 1; }, "first,second|front,back" },
        { "a tree holding a sprite deep down moved in front", f =>
            {
                var deep = Tree(f, "deep");
                f.Frame();
                // The moved root draws nothing itself; the sprite sits two levels down. The move
                // must still count, since it puts that sprite ahead of the others.
                deep.Transform.SetAsFirstSibling();
            },
            "deep,first,second|back,front"
        },
        { "a tree holding a sprite deep down moved under a later holder", f =>
            {
                var deep = Tree(f, "deep");
                // Starting in front makes the later move change the order: the sprite goes from
                // first place to last, behind the two that precede the holder.
                deep.Transform.SetAsFirstSibling();
                f.Frame();
                deep.Transform.SetParent(f.Holder.Transform);
            },
            "first,second,deep|back,front"
        },
        { "a tree holding a canvas deep down moved under another canvas", f =>
            {
                var deep = f.Holder.Scene!.CreateObject("plain");
                UiObjects.CreateCanvas(f.Holder.Scene!, "inner").Transform.SetParent(deep.Transform);
                f.Frame();
                // While "plain" is a root, the inner canvas is listed by itself. Under the back
                // canvas it becomes nested and must leave the list, though only its parent was
                // moved.
                deep.Transform.SetParent(f.Back.Transform);
            },
            "first,second|back,front"
        },
        { "plain objects moved, put in and out of a canvas and reordered", f =>
            {
                var plain = f.Holder.Scene!.CreateObject("plain");
                f.Frame();
                // None of these moves touches a sprite or canvas, so the result must match the
                // starting one after each frame.
                plain.Transform.SetParent(f.Back.Transform);
                plain.Transform.SetAsFirstSibling();
                f.Frame();
                plain.Transform.SetParent(null);
                plain.Transform.SetAsFirstSibling();
            },
            "first,second|back,front"
        },
    };

    // A plain root with a plain child, and under that an object with a sprite.
    private static SceneObject Tree(Fixture f, string sprite)
    {
        var scene = f.Holder.Scene!;
        var root = scene.CreateObject("plain");
        var middle = scene.CreateObject("middle");
        middle.Transform.SetParent(root.Transform);
        var drawn = scene.CreateObject(sprite);
        drawn.AddComponent<SpriteRenderer>();
        drawn.Transform.SetParent(middle.Transform);
        // Returns the root, not the drawn object, so that callers move something that has no
        // sprite of its own.
        return root;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatIsDrawnFollowsEveryChangeTheFrameItHappens(string change, Action<Fixture> apply, string expected)
    {
        var fixture = new Fixture();
        // Confirms the starting state and has the contents kept before the change, so that the
        // change is met by an existing list.
        Assert.Equal("first,second|back,front", fixture.Frame());

        apply(fixture);

        Assert.True(expected == fixture.Frame(), $"after {change}: {fixture.Frame()}");
    }

    [Fact]
    public void TheTreesAreWalkedOnceAChangeAndNotOnFramesWhereNothingMoved()
    {
        var fixture = new Fixture();
        var walks = fixture.Contents.Walks;

        for (var i = 0; i < 5; i++) fixture.Frame();
        // Switching a component off leaves the tree's shape alone, so the sprite must drop out
        // without a walk.
        fixture.First.Enabled = false;
        fixture.Frame();
        Assert.Equal(walks, fixture.Contents.Walks);

        // Pooled effects switch objects on and off all the time; that changes no shape.
        fixture.First.SceneObject.SetActive(false);
        fixture.Frame();
        fixture.First.SceneObject.SetActive(true);
        fixture.Frame();
        Assert.Equal(walks, fixture.Contents.Walks);

        // Nor does moving a tree that holds nothing drawn, as a pooled popup of labels going back to its pool.
        var plain = fixture.Holder.Scene!.CreateObject("plain");
        fixture.Frame();
        // The count is read again after a frame has taken in the new object, so whatever making it
        // costs is not charged to the moves that follow.
        walks = fixture.Contents.Walks;
        plain.Transform.SetParent(fixture.Back.Transform);
        fixture.Frame();
        plain.Transform.SetAsFirstSibling();
        plain.Transform.SetParent(fixture.Holder.Transform);
        fixture.Frame();
        Assert.Equal(walks, fixture.Contents.Walks);

        // This object does hold a sprite, so its move can change the drawing order. The two frames
        // refresh four times between them and must add one walk in all.
        fixture.Second.Transform.SetParent(fixture.Holder.Transform);
        fixture.Frame();
        fixture.Frame();
        Assert.Equal(walks + 1, fixture.Contents.Walks);
    }
}
