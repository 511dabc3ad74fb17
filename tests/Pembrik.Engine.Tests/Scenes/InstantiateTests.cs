/*
 * Checks what SceneObject.Instantiate copies, redirects and shares, and when the copy starts to
 * live. BuildTemplate makes a two-object tree whose Holder refers to objects inside and outside
 * it, through plain fields, a list and an array. The tests clone that tree and compare the clone's
 * Holder with the template's. The part child carries a Recorder whose journal lies outside the
 * tree, so a copy writes into the same _journal as the template would.
 */
using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class InstantiateTests
{
    private readonly Journal _journal = new();

    [Fact]
    public void ReferencesInsideTheTreeFollowTheCloneAndOutsideOnesStay()
    {
        var outside = new SceneObject("outside");
        var (template, holder, part) = BuildTemplate(outside);

        var clone = SceneObject.Instantiate(template);
        var cloneHolder = clone.GetComponent<Holder>()!;
        var clonePart = clone.Transform.Find("part")!.SceneObject;
        var clonePartRecorder = clonePart.GetComponent<Recorder>()!;

        Assert.NotSame(holder, cloneHolder);
        Assert.Same(clonePart, cloneHolder.PartObject);
        Assert.Same(clonePartRecorder, cloneHolder.PartRecorder);
        Assert.Same(clone.Transform, cloneHolder.OwnTransform);
        Assert.Same(outside, cloneHolder.Outside);
        // Config is neither a scene object nor a component, so the clone shares the instance,
        // while Count is simply copied as a value.
        Assert.Same(holder.Config, cloneHolder.Config);
        Assert.Equal(holder.Count, cloneHolder.Count);

        Assert.NotSame(holder.Parts, cloneHolder.Parts);
        // The list is new and its elements are redirected one by one: the recorder becomes the
        // clone's, and the outside transform stays as it was.
        Assert.Equal<object>([clonePartRecorder, outside.Transform], cloneHolder.Parts);
        Assert.NotSame(holder.PartArray, cloneHolder.PartArray);
        Assert.Same(clonePart, cloneHolder.PartArray[0]);
        Assert.NotSame(holder.Scores, cloneHolder.Scores);

        // Cloning must leave the template's own references pointing at its own part.
        Assert.Same(part, holder.PartObject);
        Assert.Same(part, holder.PartArray[0]);
    }

    [Fact]
    public void HandlersBoundInsideTheTreeAreBoundToTheClone()
    {
        var outside = new SceneObject("outside");
        var (template, holder, _) = BuildTemplate(outside);
        var outsideCalls = 0;
        // The two handlers have different targets: OnClicked is bound to the template's Holder,
        // the lambda to a closure outside the tree. On the clone the first must be rebound and the
        // second kept.
        holder.Clicked += holder.OnClicked;
        holder.Clicked += () => outsideCalls++;

        var cloneHolder = SceneObject.Instantiate(template).GetComponent<Holder>()!;
        // One call raises the clone's Clicks from 0 to 1 and outsideCalls from 0 to 1, while the
        // template's Clicks stays 0.
        cloneHolder.Clicked!();

        Assert.Equal(1, cloneHolder.Clicks);
        Assert.Equal(0, holder.Clicks);
        Assert.Equal(1, outsideCalls);
    }

    [Fact]
    public void CloneWakesOnlyWhenPlacedActiveInALoadedScene()
    {
        var host = TestWorld.Host(out var scene);
        var (template, _, _) = BuildTemplate(new SceneObject("outside"));
        var parent = scene.CreateObject("parent");

        var loose = SceneObject.Instantiate(template);
        Assert.Null(loose.Scene);
        Assert.Empty(_journal.Entries);

        // The parent is already in a loaded scene, so Awake and OnEnable run inside this call,
        // before any step. Holder overrides no lifecycle method, which leaves part as the sole
        // writer.
        var placed = SceneObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, placed.Transform.Parent);
        Assert.Equal(["part.Awake", "part.OnEnable"], _journal.Take());

        // A copy inherits the inactive state, so the part of this second clone does not wake. The
        // step below therefore logs one set of calls, from the first clone.
        template.Transform.Find("part")!.SceneObject.SetActive(false);
        SceneObject.Instantiate(template, scene);
        Assert.Empty(_journal.Take());

        host.Step();
        Assert.Equal(["part.Start", "part.Update", "part.LateUpdate"], _journal.Take());
    }

    [Fact]
    public void InstantiatingAComponentReturnsItsCopyWithLocalValuesUnderTheParent()
    {
        TestWorld.Host(out var scene);
        var (template, holder, _) = BuildTemplate(new SceneObject("outside"));
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        var copy = SceneObject.Instantiate(holder, parent.Transform);

        Assert.NotSame(holder, copy);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        // The local position is kept under the parent instead of the world position, so the result
        // is (10 + 1, 0 + 2, 0 + 3).
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        Assert.Same(scene, copy.SceneObject.Scene);
    }

    private (SceneObject Template, Holder Holder, SceneObject Part) BuildTemplate(SceneObject outside)
    {
        var template = new SceneObject("template");
        var holder = template.AddComponent<Holder>();
        var (part, recorder) = TestWorld.Recorded("part", _journal, template.Transform);
        holder.PartObject = part;
        holder.PartRecorder = recorder;
        holder.OwnTransform = template.Transform;
        holder.Outside = outside;
        holder.Config = new object();
        holder.Count = 4;
        // Mixes an inside and an outside reference in one list, so that a copy treating the list
        // as a whole would fail.
        holder.Parts = [recorder, outside.Transform];
        holder.PartArray = [part];
        holder.Scores = [1, 2];
        return (template, holder, part);
    }

    public sealed class Holder : Behaviour
    {
        public SceneObject? PartObject;
        public Recorder? PartRecorder;
        public Transform? OwnTransform;
        public SceneObject? Outside;
        public object? Config;
        public int Count;
        public List<Component> Parts = [];
        public SceneObject[] PartArray = [];
        public List<int> Scores = [];
        public Action? Clicked;

        public int Clicks { get; private set; }

        public void OnClicked() => Clicks++;
    }
}
