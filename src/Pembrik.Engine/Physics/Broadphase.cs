namespace Pembrik.Engine.Physics;

/// <summary>
/// Finds candidate pairs by sorting shapes along x and sweeping: only shapes whose x ranges overlap are
/// tested in full, which keeps a busy scene far from testing every pair.
/// </summary>
public sealed class Broadphase
{
    private readonly List<int> _order = [];
    private readonly Comparison<int> _byLeftEdge;
    private IReadOnlyList<ColliderShape>? _sorting;

    public Broadphase()
    {
        _byLeftEdge = (x, y) =>
        {
            var c = _sorting![x].Min.X.CompareTo(_sorting[y].Min.X);
            return c != 0 ? c : x.CompareTo(y);
        };
    }

    /// <summary>Calls <paramref name="onPair"/> for every pair of shapes that overlap (indices into <paramref name="shapes"/>, lower first).</summary>
    public void FindPairs(IReadOnlyList<ColliderShape> shapes, Action<int, int, ContactPoint> onPair, float contactOffset = ShapeOverlap.DefaultContactOffset)
    {
        _order.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            _order.Add(i);
        }
        // Through a field and a delegate made once: a lambda capturing the shapes would be garbage every step.
        _sorting = shapes;
        _order.Sort(_byLeftEdge);
        _sorting = null;
        for (var i = 0; i < _order.Count; i++)
        {
            var a = shapes[_order[i]];
            for (var j = i + 1; j < _order.Count; j++)
            {
                var b = shapes[_order[j]];
                if (b.Min.X > a.Max.X + contactOffset)
                {
                    break;
                }
                if (ShapeOverlap.Test(a, b, out var contact, contactOffset))
                {
                    var (first, second) = _order[i] < _order[j] ? (_order[i], _order[j]) : (_order[j], _order[i]);
                    onPair(first, second, first == _order[i] ? contact : contact with { Normal = -contact.Normal });
                }
            }
        }
    }
}
