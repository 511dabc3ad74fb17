namespace Pembrik.Engine.Physics;

/// <summary>
/// Finds candidate pairs by sorting shapes along x and sweeping: only shapes whose x ranges overlap are
/// tested in full, which keeps a busy scene far from testing every pair.
/// </summary>
public sealed class Broadphase
{
    private readonly List<int> order = [];

    /// <summary>Calls <paramref name="onPair"/> for every pair of shapes that overlap (indices into <paramref name="shapes"/>, lower first).</summary>
    public void FindPairs(IReadOnlyList<ColliderShape> shapes, Action<int, int, ContactPoint> onPair, float contactOffset = ShapeOverlap.DefaultContactOffset)
    {
        order.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            order.Add(i);
        }
        order.Sort((x, y) =>
        {
            var c = shapes[x].Min.X.CompareTo(shapes[y].Min.X);
            return c != 0 ? c : x.CompareTo(y);
        });
        for (var i = 0; i < order.Count; i++)
        {
            var a = shapes[order[i]];
            for (var j = i + 1; j < order.Count; j++)
            {
                var b = shapes[order[j]];
                if (b.Min.X > a.Max.X + contactOffset)
                {
                    break;
                }
                if (ShapeOverlap.Test(a, b, out var contact, contactOffset))
                {
                    var (first, second) = order[i] < order[j] ? (order[i], order[j]) : (order[j], order[i]);
                    onPair(first, second, first == order[i] ? contact : contact with { Normal = -contact.Normal });
                }
            }
        }
    }
}
