/*
 * Builds a fixed table of named shapes once, when the type is first used, and hands them out by
 * name. Each stored array is a flat list of corners, three to a triangle. Star, Arc, Heart, Leaf,
 * Hills and Flame produce outlines, which Polygon must turn into triangles; Box and Ring produce
 * triangles directly, and Join strings finished parts together. Mixing up the two forms compiles,
 * since both are Vector2 arrays, but gives a broken shape.
 */
using System.Collections.Frozen;
using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// The item and character glyphs as triangles in a unit box (0..1, Y down). Each kind has its own
/// silhouette so a player tells them apart at a glance.
/// </summary>
public static class GlyphShapes
{
    /// <summary>
    /// Names are case-sensitive. Parts passed to Join may overlap and are not merged, and holes are
    /// simply space left between parts: the skull's eyes are the gaps from 0.3 to 0.46 and from
    /// 0.54 to 0.7 between its three upper boxes. Coordinates should stay within 0..1, or the shape
    /// spills out of the rectangle it is placed into.
    /// </summary>
    private static readonly FrozenDictionary<string, Vector2[]> Shapes = new Dictionary<string, Vector2[]>
    {
        ["star"] = Polygon(Star(new Vector2(0.5f, 0.53f), 0.48f, 0.2f, 5)),
        ["sword"] = Join(
            Polygon([new(0.5f, 0.04f), new(0.58f, 0.16f), new(0.58f, 0.64f), new(0.42f, 0.64f), new(0.42f, 0.16f)]),
            Box(0.24f, 0.64f, 0.76f, 0.72f), Box(0.45f, 0.72f, 0.55f, 0.88f), Box(0.4f, 0.88f, 0.6f, 0.96f)),
        ["shield"] = Polygon([
            new(0.5f, 0.04f), new(0.88f, 0.16f), new(0.86f, 0.5f), new(0.76f, 0.72f), new(0.5f, 0.96f),
            new(0.24f, 0.72f), new(0.14f, 0.5f), new(0.12f, 0.16f)]),
        ["heart"] = Polygon(Heart()),
        ["gem"] = Polygon([new(0.3f, 0.14f), new(0.7f, 0.14f), new(0.92f, 0.38f), new(0.5f, 0.9f), new(0.08f, 0.38f)]),
        ["leaf"] = Join(Polygon(Leaf()), Polygon([new(0.1f, 0.96f), new(0.06f, 0.92f), new(0.3f, 0.68f), new(0.34f, 0.72f)])),
        ["flame"] = Polygon(Flame()),
        ["bolt"] = Polygon([
            new(0.58f, 0.02f), new(0.18f, 0.56f), new(0.44f, 0.56f), new(0.34f, 0.98f),
            new(0.82f, 0.4f), new(0.56f, 0.4f), new(0.72f, 0.02f)]),
        ["coin"] = Join(Ring(new Vector2(0.5f, 0.5f), 0.46f, 0.36f, 32), Box(0.44f, 0.28f, 0.56f, 0.72f)),
        ["skull"] = Join(
            Polygon(Arc(new Vector2(0.5f, 0.4f), 0.36f, 0.32f, MathF.PI, 2 * MathF.PI, 16)),
            Box(0.14f, 0.4f, 0.3f, 0.62f), Box(0.46f, 0.4f, 0.54f, 0.62f), Box(0.7f, 0.4f, 0.86f, 0.62f),
            Box(0.14f, 0.58f, 0.86f, 0.7f), Box(0.26f, 0.7f, 0.36f, 0.9f), Box(0.45f, 0.7f, 0.55f, 0.9f), Box(0.64f, 0.7f, 0.74f, 0.9f)),
        ["crown"] = Polygon([
            new(0.08f, 0.84f), new(0.08f, 0.24f), new(0.3f, 0.52f), new(0.5f, 0.12f),
            new(0.7f, 0.52f), new(0.92f, 0.24f), new(0.92f, 0.84f)]),
        ["axe"] = Join(
            Box(0.46f, 0.1f, 0.56f, 0.96f),
            Polygon([new(0.56f, 0.12f), new(0.84f, 0.04f), new(0.94f, 0.28f), new(0.86f, 0.54f), new(0.56f, 0.46f)]),
            Polygon([new(0.46f, 0.18f), new(0.3f, 0.26f), new(0.46f, 0.36f)])),
        ["bomb"] = Join(
            Polygon(Arc(new Vector2(0.45f, 0.6f), 0.34f, 0.34f, 0, 2 * MathF.PI, 24, closed: false)),
            Polygon([new(0.58f, 0.32f), new(0.7f, 0.16f), new(0.77f, 0.21f), new(0.66f, 0.37f)]),
            Polygon(Star(new Vector2(0.8f, 0.12f), 0.11f, 0.04f, 4))),
        ["chest"] = Join(
            Polygon(Arc(new Vector2(0.5f, 0.42f), 0.42f, 0.3f, MathF.PI, 2 * MathF.PI, 16)),
            Polygon([new(0.16f, 0.42f), new(0.24f, 0.54f), new(0.32f, 0.42f)]),
            Polygon([new(0.42f, 0.42f), new(0.5f, 0.54f), new(0.58f, 0.42f)]),
            Polygon([new(0.68f, 0.42f), new(0.76f, 0.54f), new(0.84f, 0.42f)]),
            Box(0.08f, 0.56f, 0.92f, 0.92f)),
        ["cauldron"] = Join(
            Polygon(Arc(new Vector2(0.5f, 0.46f), 0.4f, 0.4f, 0, MathF.PI, 16)),
            Box(0.04f, 0.38f, 0.96f, 0.48f), Box(0.22f, 0.8f, 0.32f, 0.96f), Box(0.68f, 0.8f, 0.78f, 0.96f),
            Polygon(Arc(new Vector2(0.4f, 0.22f), 0.07f, 0.07f, 0, 2 * MathF.PI, 12, closed: false)),
            Polygon(Arc(new Vector2(0.6f, 0.1f), 0.05f, 0.05f, 0, 2 * MathF.PI, 12, closed: false))),
        ["anvil"] = Polygon([
            new(0.04f, 0.26f), new(0.96f, 0.26f), new(0.96f, 0.42f), new(0.72f, 0.5f), new(0.66f, 0.7f),
            new(0.84f, 0.88f), new(0.16f, 0.88f), new(0.34f, 0.7f), new(0.3f, 0.5f), new(0.14f, 0.42f)]),
        ["bell"] = Join(
            Polygon(Arc(new Vector2(0.5f, 0.1f), 0.07f, 0.07f, 0, 2 * MathF.PI, 12, closed: false)),
            Polygon([new(0.5f, 0.15f), new(0.66f, 0.2f), new(0.72f, 0.5f), new(0.9f, 0.78f), new(0.1f, 0.78f), new(0.28f, 0.5f), new(0.34f, 0.2f)]),
            Polygon(Arc(new Vector2(0.5f, 0.86f), 0.09f, 0.07f, 0, 2 * MathF.PI, 12, closed: false))),
        ["bone"] = Join(
            Box(0.22f, 0.43f, 0.78f, 0.57f),
            Polygon(Arc(new Vector2(0.18f, 0.37f), 0.12f, 0.12f, 0, 2 * MathF.PI, 12, closed: false)),
            Polygon(Arc(new Vector2(0.18f, 0.63f), 0.12f, 0.12f, 0, 2 * MathF.PI, 12, closed: false)),
            Polygon(Arc(new Vector2(0.82f, 0.37f), 0.12f, 0.12f, 0, 2 * MathF.PI, 12, closed: false)),
            Polygon(Arc(new Vector2(0.82f, 0.63f), 0.12f, 0.12f, 0, 2 * MathF.PI, 12, closed: false))),
        ["ore"] = Polygon([
            new(0.2f, 0.3f), new(0.45f, 0.12f), new(0.74f, 0.2f), new(0.92f, 0.46f), new(0.82f, 0.8f),
            new(0.5f, 0.92f), new(0.16f, 0.78f), new(0.06f, 0.5f)]),
        ["ingot"] = Polygon([new(0.26f, 0.3f), new(0.74f, 0.3f), new(0.94f, 0.74f), new(0.06f, 0.74f)]),
        ["pickaxe"] = Join(
            Polygon([new(0.06f, 0.4f), new(0.5f, 0.1f), new(0.94f, 0.4f), new(0.86f, 0.46f), new(0.5f, 0.26f), new(0.14f, 0.46f)]),
            Box(0.45f, 0.2f, 0.55f, 0.96f)),
        ["mushroom"] = Join(
            Polygon(Arc(new Vector2(0.5f, 0.52f), 0.44f, 0.42f, MathF.PI, 2 * MathF.PI, 16)),
            Box(0.38f, 0.52f, 0.62f, 0.92f)),
        ["potion"] = Join(
            Box(0.36f, 0.04f, 0.64f, 0.12f), Box(0.42f, 0.12f, 0.58f, 0.36f),
            Polygon(Arc(new Vector2(0.5f, 0.64f), 0.32f, 0.32f, 0, 2 * MathF.PI, 24, closed: false))),
        ["rocket"] = Polygon([
            new(0.5f, 0.02f), new(0.64f, 0.22f), new(0.64f, 0.64f), new(0.82f, 0.86f), new(0.62f, 0.82f),
            new(0.5f, 0.98f), new(0.38f, 0.82f), new(0.18f, 0.86f), new(0.36f, 0.64f), new(0.36f, 0.22f)]),
        ["drum"] = Join(
            Box(0.14f, 0.42f, 0.86f, 0.88f),
            Polygon(Arc(new Vector2(0.5f, 0.42f), 0.36f, 0.1f, 0, 2 * MathF.PI, 20, closed: false)),
            Polygon([new(0.16f, 0.08f), new(0.22f, 0.03f), new(0.46f, 0.3f), new(0.4f, 0.35f)]),
            Polygon([new(0.84f, 0.08f), new(0.6f, 0.35f), new(0.54f, 0.3f), new(0.78f, 0.03f)])),
        ["lantern"] = Join(
            Ring(new Vector2(0.5f, 0.13f), 0.11f, 0.06f, 16),
            Box(0.28f, 0.22f, 0.72f, 0.3f), Box(0.33f, 0.3f, 0.67f, 0.76f), Box(0.26f, 0.76f, 0.74f, 0.86f)),
        ["hammer"] = Join(Box(0.16f, 0.1f, 0.84f, 0.36f), Box(0.45f, 0.36f, 0.55f, 0.96f)),
        // Plain wedges for ears, horns, fangs and tusks: pointing up, right, left and down.
        ["triangle"] = Polygon([new(0.5f, 0f), new(1f, 1f), new(0f, 1f)]),
        ["wedge"] = Polygon([new(0f, 0f), new(1f, 0.5f), new(0f, 1f)]),
        ["wedge.left"] = Polygon([new(1f, 0f), new(1f, 1f), new(0f, 0.5f)]),
        ["fang"] = Polygon([new(0f, 0f), new(1f, 0f), new(0.5f, 1f)]),
        // Rolling hills along the bottom of the box, for a zone's scenery.
        ["hills"] = Polygon(Hills()),
        ["wing"] = Polygon([
            new(0.98f, 0.55f), new(0.7f, 0.12f), new(0.34f, 0.02f), new(0.02f, 0.2f), new(0.22f, 0.36f),
            new(0.12f, 0.56f), new(0.36f, 0.6f), new(0.36f, 0.84f), new(0.66f, 0.76f)]),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// The order of the names is not defined, so sort them where order matters.
    /// </summary>
    public static IEnumerable<string> Names => Shapes.Keys;

    /// <summary>
    /// Hands out the stored array itself, not a copy, so writing to it would change the shape for
    /// all later callers. For an unknown name the result is false and the array is null, despite
    /// its non-nullable type.
    /// </summary>
    public static bool TryGet(string name, out Vector2[] triangles) => Shapes.TryGetValue(name, out triangles!);

    /// <summary>Triangles of a circle in the unit box, for drawing discs the way glyphs are drawn.</summary>
    public static Vector2[] Disc(int segments) => Polygon(Arc(new Vector2(0.5f, 0.5f), 0.5f, 0.5f, 0, 2 * MathF.PI, segments, closed: false));

    /// <summary>
    /// Outlines here list their corners in order around the shape and do not repeat the first one
    /// at the end.
    /// </summary>
    private static Vector2[] Polygon(Vector2[] outline) => Triangulator.Triangulate(outline);

    /// <summary>
    /// Expects triangles, not outlines. As every part holds a multiple of three points, the triples
    /// stay aligned after joining.
    /// </summary>
    private static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Takes the four edges, not a position and size. The two triangles share the diagonal from top
    /// left to bottom right.
    /// </summary>
    private static Vector2[] Box(float left, float top, float right, float bottom) =>
        [new(left, top), new(right, top), new(right, bottom), new(left, top), new(right, bottom), new(left, bottom)];

    /// <summary>
    /// Returns an outline whose corners alternate between the outer and inner radius, starting with
    /// a tip; five points give ten corners.
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // With Y down, -π/2 points straight up, so the first tip is on top. Corners are
            // π/points apart, which is 36 degrees for five points.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        return result;
    }

    /// <summary>
    /// Outline points along an ellipse, with angles in radians. Because Y points down, growing
    /// angles run clockwise on screen: π to 2π is the upper half, used for lids and caps, and 0 to
    /// π the lower half, used for the cauldron's bowl.
    /// </summary>
    private static Vector2[] Arc(Vector2 center, float rx, float ry, float from, float to, int segments, bool closed = true)
    {
        // A closed arc includes its end point, so 16 segments give 17 points and a half disc
        // reaches both ends of its flat side. Full circles pass false, since their end point would
        // repeat the first.
        var count = closed ? segments + 1 : segments;
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = from + (to - from) * i / segments;
            result[i] = center + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }

        return result;
    }

    /// <summary>
    /// Makes its own triangles because a band with a hole is not one simple outline, so the result
    /// goes into Join without Polygon.
    /// </summary>
    private static Vector2[] Ring(Vector2 center, float outer, float inner, int segments)
    {
        var result = new List<Vector2>(segments * 6);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * 2 * MathF.PI / segments;
            var a1 = (i + 1) * 2 * MathF.PI / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            // Each segment is a four-cornered piece of the band, cut into two triangles along the
            // diagonal from d0 outside to d1 inside. That makes six points per segment, 192 for
            // the coin's 32, which matches the capacity reserved above.
            result.AddRange([center + d0 * outer, center + d1 * outer, center + d1 * inner]);
            result.AddRange([center + d0 * outer, center + d1 * inner, center + d0 * inner]);
        }

        return [.. result];
    }

    private static Vector2[] Heart()
    {
        const int segments = 40;
        var result = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            // Stops one step short of the full turn, so the first point is not repeated.
            var t = i * 2 * MathF.PI / segments;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve is up to 32 wide, so dividing by 34 leaves a small margin: x runs from
            // 0.03 to 0.97. Y is subtracted because the formula points up and the box down. At t =
            // 0 the curve gives 5, the notch at about 0.27; at t = π it gives -17, the lower tip
            // at 0.92.
            result[i] = new Vector2(0.5f + x / 34f, 0.42f - y / 34f);
        }

        return result;
    }

    private static Vector2[] Leaf()
    {
        // Two arcs meeting in points at the lower left and upper right, tilted like a falling leaf.
        const int half = 12;
        var result = new Vector2[half * 2];
        var start = new Vector2(0.28f, 0.74f);
        var end = new Vector2(0.92f, 0.08f);
        var axis = end - start;
        // A quarter turn of the axis. Here it points to the lower right, so the first half of the
        // outline bulges that way and the second half, which subtracts it, to the upper left.
        var normal = Vector2.Normalize(new Vector2(-axis.Y, axis.X));
        for (var i = 0; i < half; i++)
        {
            var t = (float)i / half;
            // The sine is zero at both ends and 1 in the middle, so the sides meet in points and
            // each stands 0.26 off the axis at its widest.
            var bulge = MathF.Sin(t * MathF.PI) * 0.26f;
            result[i] = start + axis * t + normal * bulge;
            // The second side runs back from the end to the start, keeping the outline in one
            // continuous loop. Neither side includes its own last point, so each tip appears once:
            // the start at index 0, the end at index 12.
            var u = 1 - t;
            result[half + i] = start + axis * u - normal * (MathF.Sin(u * MathF.PI) * 0.26f);
        }

        return result;
    }

    private static Vector2[] Hills()
    {
        const int segments = 32;
        // 33 points along the ridge, both ends included, plus the two bottom corners.
        var result = new Vector2[segments + 3];
        for (var i = 0; i <= segments; i++)
        {
            var x = (float)i / segments;
            // The waves make one and three whole cycles across the box, so the ridge has the same
            // height, about 0.55, at both edges, and copies set side by side join up. The sum
            // stays between 0.11 and 0.79, so the clamp below matters only if these numbers
            // change.
            var y = 0.45f + 0.22f * MathF.Sin(x * MathF.PI * 2f) + 0.12f * MathF.Sin(x * MathF.PI * 6f + 1f);
            result[i] = new Vector2(x, Math.Clamp(y, 0.02f, 0.98f));
        }

        // The ridge ends at the right edge, so the right corner must come first; swapped, the
        // outline would cross itself.
        result[segments + 1] = new Vector2(1f, 1f);
        result[segments + 2] = new Vector2(0f, 1f);
        return result;
    }

    /// <summary>
    /// The corners run clockwise on screen from the main tip. The corner at (0.32, 0.52) is the
    /// inward notch that sets off the left tongue, whose tip is (0.2, 0.38); keep the order when
    /// moving points, or the outline crosses itself.
    /// </summary>
    private static Vector2[] Flame() =>
    [
        // Tip up, with a second, smaller tongue on the left.
        new(0.5f, 0.04f), new(0.64f, 0.26f), new(0.8f, 0.44f), new(0.86f, 0.64f), new(0.8f, 0.82f),
        new(0.64f, 0.94f), new(0.5f, 0.96f), new(0.36f, 0.94f), new(0.2f, 0.82f), new(0.14f, 0.62f),
        new(0.2f, 0.38f), new(0.32f, 0.52f), new(0.38f, 0.28f),
    ];
}
