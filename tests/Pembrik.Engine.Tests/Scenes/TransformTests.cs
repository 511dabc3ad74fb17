/*
 * Checks the transform hierarchy with small cases whose results can be worked out by hand:
 * composing local values into world ones, solving back, reparenting, sibling and root order, and
 * Euler angles. Most cases build a parent and child, set local values and compare vectors through
 * AssertNear, which allows for rounding and treats 360 degrees as 0. The quarter turn about Z used
 * throughout sends +X to +Y, so a wrong order of scale, rotation and translation shows up on a
 * different axis or with a different length.
 */
using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Serves both as the largest distance between two vectors and as the window around 360 that
    /// WrapOne folds to 0.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static readonly Quaternion QuarterTurnZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    [Fact]
    public void WorldValuesComposeScaleRotationAndTranslationDownTheChain()
    {
        var (parent, child) = Pair();
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = QuarterTurnZ;
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = QuarterTurnZ;

        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns to (0, 2, 0) and moves to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(0, 0, 180), child.EulerAnglesWorld);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        AssertNear(new Vector3(10, 2, 0), parent.TransformPoint(child.LocalPosition));
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        // A direction takes the rotation only: with the scale it would be (0, 2, 0), with the
        // translation (10, 1, 0).
        AssertNear(new Vector3(0, 1, 0), parent.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void SettingWorldValuesSolvesForLocalOnes()
    {
        var (parent, child) = Pair();
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = QuarterTurnZ;
        parent.LocalScale = new Vector3(2, 2, 2);

        child.Position = new Vector3(10, 4, 0);
        child.Rotation = Quaternion.Identity;

        // The chain run backwards: (10, 4, 0) less the parent's position is (0, 4, 0), turned back
        // is (4, 0, 0), halved is (2, 0, 0).
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        // The parent adds 90 degrees, so a world rotation of none needs -90 locally, which reads
        // back as 270.
        AssertNear(new Vector3(0, 0, 270), child.LocalEulerAngles);
        AssertNear(new Vector3(10, 4, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalValuesAsAsked(bool worldPositionStays)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 5, 0);
        parent.LocalRotation = QuarterTurnZ;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalScale = new Vector3(4, 4, 1);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            // The world values from before the call stay, so the local ones had to be solved
            // again.
            AssertNear(new Vector3(1, 0, 0), child.Position);
            AssertNear(Vector3.Zero, child.EulerAnglesWorld);
            AssertNear(new Vector3(4, 4, 1), child.LossyScale);
        }
        else
        {
            AssertNear(new Vector3(1, 0, 0), child.LocalPosition);
            // The local (1, 0, 0) now passes through the parent: doubled, turned to (0, 2, 0),
            // then moved by (5, 5, 0).
            AssertNear(new Vector3(5, 7, 0), child.Position);
            AssertNear(new Vector3(8, 8, 1), child.LossyScale);
        }
        Assert.Same(parent, child.Parent);
        Assert.Same(child, parent.GetChild(0));
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new SceneObject("parent").Transform;
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"c{i}").Transform).ToArray();
        foreach (var child in children)
        {
            child.SetParent(parent);
        }

        children[2].SetAsFirstSibling();
        // The move before this gave c2, c0, c1, so c0 already stands at index 1 and the order must
        // hold.
        children[0].SiblingIndex = 1;

        Assert.Equal(["c2", "c0", "c1"], parent.Children.Select(c => c.Name));
        Assert.Equal(1, children[0].SiblingIndex);
        children[2].SetAsLastSibling();
        Assert.Equal(["c0", "c1", "c2"], parent.Children.Select(c => c.Name));

        children[1].SetParent(null);
        Assert.Equal(["c0", "c2"], parent.Children.Select(c => c.Name));
        Assert.Null(children[1].Parent);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var (parent, child) = Pair();
        // The child already hangs below the parent, so this would close a loop that a walk up the
        // chain never leaves.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void RootsOfASceneKeepAnOrder()
    {
        TestWorld.Host(out var scene);
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b");
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a"], scene.GetRootObjects().Select(o => o.Name));

        var child = new SceneObject("child");
        child.Transform.SetParent(a.Transform);
        // Leaving a parent keeps the object in the scene it joined through that parent, as the
        // last root.
        child.Transform.SetParent(null);
        Assert.Same(scene, child.Scene);
        Assert.Equal(["b", "a", "child"], scene.GetRootObjects().Select(o => o.Name));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 200, 10)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = new SceneObject("u").Transform;
        again.LocalEulerAngles = back;
        // Compares rotations, not angles, since different Euler triples can mean the same
        // rotation. Abs is needed because q and -q are also the same rotation. A dot product of 1
        // - 1e-5 allows about half a degree of difference.
        Assert.True(
            MathF.Abs(Quaternion.Dot(t.LocalRotation, again.LocalRotation)) > 1 - 1e-5f,
            $"({x}, {y}, {z}) came back as {back}");
    }

    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        return (parent, child);
    }

    /// <summary>
    /// Positions pass through the same wrapping as angles, so keep expected coordinates away from
    /// 360.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(Wrap(expected), Wrap(actual)) < Tolerance, $"expected {expected}, got {actual}");

    // Angles near 360 and near 0 are the same angle.
    private static Vector3 Wrap(Vector3 v) => new(WrapOne(v.X), WrapOne(v.Y), WrapOne(v.Z));

    /// <summary>
    /// For example 359.99994 becomes 0, while 359.9 stays as it is.
    /// </summary>
    private static float WrapOne(float f) => MathF.Abs(f - 360) < Tolerance ? 0 : f;
}
