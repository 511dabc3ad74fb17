/*
 * Pins which components SceneObject lookups return, and in what order, when asked by interface,
 * concrete class or base class. The query tests each build a fresh tree with BuildTree, where Mark
 * labels the Marked components, and Labels turns a result into strings so that its order can be
 * compared. The trees are not added to a scene, so the lookups run without any loaded host.
 */
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class ComponentQueryTests
{
    public interface IMarked
    {
        string Label { get; }
    }

    public sealed class Marked : Behaviour, IMarked
    {
        public string Label { get; set; } = "";
    }

    public sealed class Plain : Behaviour
    {
    }

    /// <summary>
    /// root [Marked r1, Plain, Marked r2]
    ///   a [Marked a]
    ///     a1 [Marked a1]
    ///   off (inactive) [Marked off]
    ///   b [Plain]
    /// </summary>
    private static SceneObject BuildTree()
    {
        var root = new SceneObject("root");
        // Two Marked components with a Plain between them make a query skip a non-matching
        // component and still yield r1 before r2.
        Mark(root, "r1");
        root.AddComponent<Plain>();
        Mark(root, "r2");
        var a = Child(root, "a");
        Mark(a, "a");
        Mark(Child(a, "a1"), "a1");
        var off = Child(root, "off");
        Mark(off, "off");
        off.SetActive(false);
        Child(root, "b").AddComponent<Plain>();
        return root;
    }

    [Fact]
    public void ComponentsByInterfaceInTheTreeComeInComponentThenDepthFirstOrder()
    {
        var root = BuildTree();

        Assert.Equal(["r1", "r2", "a", "a1"], Labels(root.GetComponentsInChildren<IMarked>()));
        // Depth-first shows in a1 preceding off: the subtree of a is finished before its sibling.
        // A breadth-first walk would give r1, r2, a, off, a1.
        Assert.Equal(["r1", "r2", "a", "a1", "off"], Labels(root.GetComponentsInChildren<IMarked>(includeInactive: true)));
        Assert.Equal("r1", root.GetComponent<IMarked>()!.Label);
        Assert.Equal(["r1", "r2"], Labels(root.GetComponents<IMarked>()));
    }

    [Fact]
    public void InChildrenSearchesSelfFirstAndSkipsInactiveUnlessAsked()
    {
        var root = BuildTree();
        var off = root.Transform.Find("off")!.SceneObject;
        var b = root.Transform.Find("b")!.SceneObject;

        Assert.Equal("a", root.Transform.Find("a")!.SceneObject.GetComponentInChildren<IMarked>()!.Label);
        // The inactive filter covers the starting object too, so off does not find its own Marked
        // by default.
        Assert.Null(off.GetComponentInChildren<IMarked>());
        Assert.Equal("off", off.GetComponentInChildren<IMarked>(includeInactive: true)!.Label);
        Assert.Null(b.GetComponentInChildren<IMarked>());
    }

    [Fact]
    public void InParentWalksUpFromSelf()
    {
        var root = BuildTree();
        var a1 = root.Transform.Find("a/a1")!.SceneObject;
        var b = root.Transform.Find("b")!.SceneObject;

        Assert.Equal("a1", a1.GetComponentInParent<IMarked>()!.Label);
        Assert.Equal("r1", b.GetComponentInParent<IMarked>()!.Label);
        // The walk goes upward, but components within one object keep their order, so root
        // contributes r1 then r2, not the reverse.
        Assert.Equal(["a1", "a", "r1", "r2"], Labels(a1.GetComponentsInParent<IMarked>()));
        Assert.Same(b.GetComponent<Plain>(), b.GetComponentInParent<Plain>());
        Assert.Same(root.Transform, a1.GetComponentInParent<Transform>()!.Root);
    }

    [Fact]
    public void TheTransformIsTheFirstComponentAndCannotBeAddedTwice()
    {
        var sceneObject = new SceneObject("x");
        Assert.Same(sceneObject.Transform, sceneObject.Components[0]);
        Assert.Same(sceneObject.Transform, sceneObject.GetComponent<Component>());
        Assert.Throws<InvalidOperationException>(() => sceneObject.AddComponent<Transform>());
        // The Type overload cannot be checked by the compiler, so a type that is no component has
        // to be rejected at run time.
        Assert.Throws<ArgumentException>(() => sceneObject.AddComponent(typeof(string)));
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private static void Mark(SceneObject sceneObject, string label) => sceneObject.AddComponent<Marked>().Label = label;

    private static string[] Labels(IEnumerable<IMarked> found) => found.Select(m => m.Label).ToArray();
}
