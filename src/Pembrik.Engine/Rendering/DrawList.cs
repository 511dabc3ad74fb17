using System.Numerics;
using Box = Pembrik.Engine.Rendering.Rect;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// A frame's draws, gathered from renderers in any order and replayed sorted by layer, then order,
/// then the order they were added. Buffers are reused frame to frame so steady drawing allocates nothing.
/// Clips stay with the draws they wrap because a whole canvas shares one layer and order.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vector2> _points = [];
    private readonly List<string> _texts = [];
    private readonly List<ITexture> _textures = [];
    private DrawCommand[] _sorted = [];

    public int Count => _commands.Count;

    /// <summary>The layer and order that the next added draws get.</summary>
    public int Layer { get; set; }

    public int Order { get; set; }

    public void Clear()
    {
        _commands.Clear();
        _points.Clear();
        _texts.Clear();
        _textures.Clear();
    }

    public void Rect(Rect rect, Color color) => Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void RoundedRect(Rect rect, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = rect, A = radius, Color = color });

    public void RoundedRectOutline(Rect rect, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRectOutline, Rect = rect, A = radius, B = thickness, Color = color });

    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, Rect = new Rect(center.X, center.Y, 0, 0), A = radius, Color = color });

    public void CircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.CircleOutline, Rect = new Rect(center.X, center.Y, 0, 0), A = radius, B = thickness, Color = color });

    public void Triangles(ReadOnlySpan<Vector2> triangles, Color color)
    {
        var start = _points.Count;
        _points.AddRange(triangles);
        Add(new DrawCommand { Kind = DrawKind.Triangles, Color = color, Start = start, Length = triangles.Length });
    }

    /// <summary>Adds triangles from a shape in a unit box, placed into the rectangle.</summary>
    public void Triangles(ReadOnlySpan<Vector2> unitTriangles, Rect into, Color color)
    {
        var start = _points.Count;
        foreach (var p in unitTriangles)
        {
            _points.Add(new Vector2(into.X + p.X * into.Width, into.Y + p.Y * into.Height));
        }

        Add(new DrawCommand { Kind = DrawKind.Triangles, Color = color, Start = start, Length = unitTriangles.Length });
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Line, Rect = new Rect(from.X, from.Y, to.X, to.Y), A = thickness, Color = color });

    public void Texture(ITexture texture, Rect source, Rect destination, Color tint)
    {
        _textures.Add(texture);
        Add(new DrawCommand { Kind = DrawKind.Texture, Rect = destination, Source = source, Color = tint, Start = _textures.Count - 1 });
    }

    public void Text(string text, Vector2 position, float fontSize, Color color) => Text(text, 0, text.Length, position, fontSize, color);

    /// <summary>Draws part of a string, so laid-out lines need no substring copies.</summary>
    public void Text(string text, int start, int length, Vector2 position, float fontSize, Color color)
    {
        _texts.Add(text);
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = new Rect(position.X, position.Y, 0, 0),
            A = fontSize,
            Color = color,
            Start = start,
            Length = length,
            Resource = _texts.Count - 1,
        });
    }

    public void PushClip(Rect rect) => Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = rect });

    public void PopClip() => Add(new DrawCommand { Kind = DrawKind.PopClip });

    /// <summary>Replays every draw, sorted, onto the renderer. Does not clear; call Clear for the next frame.</summary>
    public void Flush(IRenderer renderer)
    {
        if (_sorted.Length < _commands.Count)
        {
            _sorted = new DrawCommand[Math.Max(_commands.Count, _sorted.Length * 2)];
        }

        _commands.CopyTo(_sorted);
        var span = _sorted.AsSpan(0, _commands.Count);
        span.Sort(new CommandOrder());

        foreach (ref readonly var command in span)
        {
            Replay(renderer, command);
        }
    }

    /// <summary>
    /// Whether replaying this list would draw what replaying the other does: the same draws in the same order,
    /// textures, characters and colours, with every position and size within <paramref name="tolerance"/> design units.
    /// </summary>
    public bool DrawsTheSameAs(DrawList other, float tolerance = 0f)
    {
        if (_commands.Count != other._commands.Count || _points.Count != other._points.Count)
        {
            return false;
        }
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._commands);
        for (var i = 0; i < mine.Length; i++)
        {
            if (!Same(mine[i], theirs[i], other, tolerance))
            {
                return false;
            }
        }
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points);
        var otherPoints = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._points);
        for (var i = 0; i < points.Length; i++)
        {
            if (!Near(points[i].X, otherPoints[i].X, tolerance) || !Near(points[i].Y, otherPoints[i].Y, tolerance))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The smallest box holding every command that draws differently from the other list's (its old and its new
    /// place, widened by <paramref name="margin"/> for smoothed edges), or null when the lists differ in more than
    /// where and in what colour things are drawn (a command more or less, another kind, text, picture or clip), which
    /// asks for the whole frame. An empty box when they draw exactly the same.
    /// </summary>
    public Box? ChangedArea(DrawList other, float margin)
    {
        if (_commands.Count != other._commands.Count || _points.Count != other._points.Count)
        {
            return null;
        }
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._commands);
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < mine.Length; i++)
        {
            ref readonly var a = ref mine[i];
            ref readonly var b = ref theirs[i];
            if (a.Kind != b.Kind || a.Layer != b.Layer || a.Order != b.Order || a.Length != b.Length || a.Start != b.Start && a.Kind != DrawKind.Text)
            {
                return null;
            }
            if (Same(a, b, other, 0f) && (a.Kind != DrawKind.Triangles || SamePoints(other, a)))
            {
                continue;
            }
            if (a.Kind is DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip
                || a.Kind == DrawKind.Texture && !ReferenceEquals(_textures[a.Start], other._textures[b.Start]))
            {
                return null;
            }
            foreach (var box in (ReadOnlySpan<Box>)[Bounds(a), other.Bounds(b)])
            {
                (left, top) = (MathF.Min(left, box.X), MathF.Min(top, box.Y));
                (right, bottom) = (MathF.Max(right, box.Right), MathF.Max(bottom, box.Bottom));
            }
        }
        return left > right ? default(Box) : Box.FromEdges(left - margin, top - margin, right + margin, bottom + margin);
    }

    private bool SamePoints(DrawList other, in DrawCommand c) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(c.Start, c.Length)
            .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._points).Slice(c.Start, c.Length));

    private Box Bounds(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Circle:
            case DrawKind.CircleOutline:
                var reach = c.A + c.B;
                return new Box(c.Rect.X - reach, c.Rect.Y - reach, 2 * reach, 2 * reach);
            case DrawKind.Line:
                var half = c.A / 2f;
                return Box.FromEdges(MathF.Min(c.Rect.X, c.Rect.Width) - half, MathF.Min(c.Rect.Y, c.Rect.Height) - half,
                    MathF.Max(c.Rect.X, c.Rect.Width) + half, MathF.Max(c.Rect.Y, c.Rect.Height) + half);
            case DrawKind.Triangles:
                var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
                foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(c.Start, c.Length))
                {
                    (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
                }
                return c.Length == 0 ? default : Box.FromEdges(left, top, right, bottom);
            case DrawKind.RoundedRectOutline:
                return new Box(c.Rect.X - c.B, c.Rect.Y - c.B, c.Rect.Width + 2 * c.B, c.Rect.Height + 2 * c.B);
            default:
                return c.Rect;
        }
    }

    private static bool Near(float a, float b, float tolerance) => a == b || MathF.Abs(a - b) <= tolerance;

    private static bool Near(Rect a, Rect b, float tolerance) =>
        Near(a.X, b.X, tolerance) && Near(a.Y, b.Y, tolerance) && Near(a.Width, b.Width, tolerance) && Near(a.Height, b.Height, tolerance);

    private bool Same(in DrawCommand a, in DrawCommand b, DrawList other, float tolerance)
    {
        if (a.Kind != b.Kind || a.Layer != b.Layer || a.Order != b.Order || a.Color != b.Color || a.Length != b.Length
            || !Near(a.Rect, b.Rect, tolerance) || !Near(a.A, b.A, tolerance) || !Near(a.B, b.B, tolerance))
        {
            return false;
        }
        return a.Kind switch
        {
            DrawKind.Texture => Near(a.Source, b.Source, tolerance) && ReferenceEquals(_textures[a.Start], other._textures[b.Start]),
            DrawKind.Text => _texts[a.Resource].AsSpan(a.Start, a.Length).SequenceEqual(other._texts[b.Resource].AsSpan(b.Start, b.Length)),
            _ => a.Start == b.Start,
        };
    }

    private void Add(DrawCommand command)
    {
        command.Layer = Layer;
        command.Order = Order;
        command.Sequence = _commands.Count;
        _commands.Add(command);
    }

    private void Replay(IRenderer renderer, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect: renderer.DrawRect(c.Rect, c.Color); break;
            case DrawKind.RoundedRect: renderer.DrawRoundedRect(c.Rect, c.A, c.Color); break;
            case DrawKind.RoundedRectOutline: renderer.DrawRoundedRectOutline(c.Rect, c.A, c.B, c.Color); break;
            case DrawKind.Circle: renderer.DrawCircle(c.Rect.Position, c.A, c.Color); break;
            case DrawKind.CircleOutline: renderer.DrawCircleOutline(c.Rect.Position, c.A, c.B, c.Color); break;
            case DrawKind.Triangles:
                renderer.DrawTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(c.Start, c.Length), c.Color);
                break;
            case DrawKind.Line: renderer.DrawLine(c.Rect.Position, new Vector2(c.Rect.Width, c.Rect.Height), c.A, c.Color); break;
            case DrawKind.Texture: renderer.DrawTexture(_textures[c.Start], c.Source, c.Rect, c.Color); break;
            case DrawKind.Text: renderer.DrawText(_texts[c.Resource].AsSpan(c.Start, c.Length), c.Rect.Position, c.A, c.Color); break;
            case DrawKind.PushClip: renderer.PushClip(c.Rect); break;
            case DrawKind.PopClip: renderer.PopClip(); break;
        }
    }

    private enum DrawKind : byte
    {
        Rect,
        RoundedRect,
        RoundedRectOutline,
        Circle,
        CircleOutline,
        Triangles,
        Line,
        Texture,
        Text,
        PushClip,
        PopClip,
    }

    private readonly struct CommandOrder : IComparer<DrawCommand>
    {
        public int Compare(DrawCommand a, DrawCommand b)
        {
            var c = a.Layer.CompareTo(b.Layer);
            if (c == 0) c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    private struct DrawCommand
    {
        public DrawKind Kind;
        public int Layer;
        public int Order;
        public int Sequence;
        public Rect Rect;
        public Rect Source;
        public Color Color;
        public float A;
        public float B;
        public int Start;
        public int Length;
        public int Resource;
    }
}
