/*
 * Checks the answer, normal and depth that ShapeOverlap.Test gives for boxes and spheres, then
 * holds Broadphase to the same pairs over a random field of shapes. The Box and Ball helpers put
 * their shapes at z = 0, so cases differ in x, y and size only.
 */
using System.Numerics;
using Pembrik.Engine.Physics;

namespace Pembrik.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// The size is the full edge length, so a default box reaches 0.5 from its centre.
    /// </summary>
    private static ColliderShape Box(float x, float y, float size = 1f) => ColliderShape.Box(new Vector3(x, y, 0f), new Vector3(size));

    private static ColliderShape Ball(float x, float y, float radius = 0.5f) => ColliderShape.Sphere(new Vector3(x, y, 0f), radius);

    /// <summary>
    /// Spheres at distance 1 equal the sum of their radii and count as touching, while a gap of
    /// 0.02 does not. In the corner case the bounds overlap, yet the centre (0.9, 0.9) lies about
    /// 0.57 from the box corner (0.5, 0.5), beyond the radius of 0.5.
    /// </summary>
    public static TheoryData<string, ColliderShape, ColliderShape, bool> Cases => new()
    {
        { "spheres apart", Ball(0, 0), Ball(1.2f, 0), false },
        { "spheres overlapping", Ball(0, 0), Ball(0.9f, 0), true },
        { "spheres resting on each other", Ball(0, 0), Ball(1f, 0), true },
        { "spheres just past the contact offset", Ball(0, 0), Ball(1.02f, 0), false },
        { "boxes apart on y only", Box(0, 0), Box(0.5f, 1.5f), false },
        { "boxes overlapping a corner", Box(0, 0), Box(0.9f, 0.9f), true },
        { "box and sphere beyond the corner", Box(0, 0), Ball(0.9f, 0.9f), false },
        { "box and sphere at a face", Box(0, 0), Ball(0.95f, 0), true },
        { "sphere inside a box", Ball(0.1f, 0, 0.1f), Box(0, 0, 4f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesOverlapWhenTheyTouchWhateverTheOrder(string name, ColliderShape a, ColliderShape b, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(a, b, out _), name);
        Assert.True(expected == ShapeOverlap.Test(b, a, out _), name + " (swapped)");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NormalPointsFromTheFirstShapeToTheSecondAlongTheShortestWayOut(bool boxFirst)
    {
        // The box ends at x = 1 and the ball begins at 1.3 - 0.5 = 0.8, hence the depth of 0.2.
        // Swapping the arguments flips the normal but not the depth.
        var box = Box(0, 0, 2f);
        var ball = Ball(1.3f, 0.2f);

        ShapeOverlap.Test(boxFirst ? box : ball, boxFirst ? ball : box, out var contact);

        Assert.Equal(boxFirst ? Vector3.UnitX : -Vector3.UnitX, contact.Normal);
        Assert.Equal(0.2f, contact.Depth, 4);
    }

    [Fact]
    public void OverlappingBoxesSeparateAlongTheAxisOfLeastOverlap()
    {
        // The boxes overlap by 0.8 on x but only 0.1 on y, and the second lies lower, so the
        // normal is -Y.
        ShapeOverlap.Test(Box(0, 0), Box(0.2f, -0.9f), out var contact);

        Assert.Equal(-Vector3.UnitY, contact.Normal);
        Assert.Equal(0.1f, contact.Depth, 4);
    }

    [Fact]
    public void BroadphaseFindsExactlyThePairsAFullTestFinds()
    {
        // A fixed seed gives the same shapes on each run, so a failure can be repeated.
        var random = new Random(7);
        var shapes = Enumerable.Range(0, 120)
            .Select(_ => random.Next(2) == 0
                ? Box((float)random.NextDouble() * 20f, (float)random.NextDouble() * 20f, 0.5f + (float)random.NextDouble())
                : Ball((float)random.NextDouble() * 20f, (float)random.NextDouble() * 20f, 0.2f + (float)random.NextDouble()))
            .ToList();
        var expected = new HashSet<(int, int)>();
        for (var i = 0; i < shapes.Count; i++)
        {
            for (var j = i + 1; j < shapes.Count; j++)
            {
                if (ShapeOverlap.Test(shapes[i], shapes[j], out _))
                {
                    expected.Add((i, j));
                }
            }
        }
        var found = new HashSet<(int, int)>();

        // Add returns false for a pair already found, so a double report fails here. The smaller
        // index must come first, as in the expected pairs.
        new Broadphase().FindPairs(shapes, (a, b, _) => Assert.True(found.Add((a, b))));

        // Without this, two empty sets would pass as equal.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.OrderBy(p => p), found.OrderBy(p => p));
    }
}
