/*
 * Records a frame as plain data and replays it later. Each drawing call packs its arguments into
 * one DrawCommand and hands it to Add, which stamps the current Layer and Order plus a running
 * sequence number. Points, strings and textures go into side lists that the commands refer to by
 * index. Flush sorts a copy of the commands and Replay unpacks each into a renderer call, so the
 * recorded order survives for DrawsTheSameAs to compare. Set Layer and Order before the draws they
 * apply to, and call Clear before recording the next frame.
 */
using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// A frame's draws, gathered from renderers in any order and replayed sorted by layer, then order,
/// then the order they were added. Buffers are reused frame to frame so steady drawing allocates nothing.
/// Clips stay with the draws they wrap because a whole canvas shares one layer and order.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// Stays in the order of the calls; a command's index here equals its Sequence.
    /// </summary>
    private readonly List<DrawCommand> _commands = [];
    /// <summary>
    /// One pool for the corners of all triangle draws; each such command owns the slice given by
    /// its Start and Length.
    /// </summary>
    private readonly List<Vector2> _points = [];
    private readonly List<string> _texts = [];
    private readonly List<ITexture> _textures = [];
    /// <summary>
    /// Scratch space for Flush. It grows but never shrinks, so slots past the current command count
    /// can hold commands of an earlier, longer frame.
    /// </summary>
    private DrawCommand[] _sorted = [];

    /// <summary>
    /// Counts clip pushes and pops as well as visible draws.
    /// </summary>
    public int Count => _commands.Count;

    /// <summary>The layer and order that the next added draws get.</summary>
    public int Layer { get; set; }

    /// <summary>
    /// Decides only between draws of the same layer: layer 0 with order 50 still comes before layer
    /// 1 with order -3.
    /// </summary>
    public int Order { get; set; }

    /// <summary>
    /// The four lists must be emptied together, because commands index into the other three. Layer
    /// and Order keep their values, so the next frame starts with whatever was set last.
    /// </summary>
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

    /// <summary>
    /// The centre travels as the position of a rectangle without size; Replay reads it back through
    /// Rect.Position.
    /// </summary>
    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, Rect = new Rect(center.X, center.Y, 0, 0), A = radius, Color = color });

    public void CircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.CircleOutline, Rect = new Rect(center.X, center.Y, 0, 0), A = radius, B = thickness, Color = color });

    public void Triangles(ReadOnlySpan<Vector2> triangles, Color color)
    {
        // The slice start has to be read before the points are appended. The points are copied, so
        // the caller may reuse its buffer straight away.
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
            // Scales, then shifts: a unit x of 0.5 in a rectangle at X 10 with Width 20 lands at
            // 20.
            _points.Add(new Vector2(into.X + p.X * into.Width, into.Y + p.Y * into.Height));
        }

        Add(new DrawCommand { Kind = DrawKind.Triangles, Color = color, Start = start, Length = unitTriangles.Length });
    }

    /// <summary>
    /// The rectangle is only a carrier of four numbers here: Width and Height hold the end point
    /// itself, not a size. Replay and the comparison both depend on this packing.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Line, Rect = new Rect(from.X, from.Y, to.X, to.Y), A = thickness, Color = color });

    public void Texture(ITexture texture, Rect source, Rect destination, Color tint)
    {
        // Start serves as the index into the texture list, since a texture draw has no slice.
        _textures.Add(texture);
        Add(new DrawCommand { Kind = DrawKind.Texture, Rect = destination, Source = source, Color = tint, Start = _textures.Count - 1 });
    }

    public void Text(string text, Vector2 position, float fontSize, Color color) => Text(text, 0, text.Length, position, fontSize, color);

    /// <summary>Draws part of a string, so laid-out lines need no substring copies.</summary>
    public void Text(string text, int start, int length, Vector2 position, float fontSize, Color color)
    {
        // Start and Length are taken by the character range, so the index of the string goes into
        // Resource.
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

    /// <summary>
    /// Clips are sorted like any other command, so the push, the draws inside it and the pop need
    /// the same Layer and Order; changing either in between would let the sort pull them apart.
    /// </summary>
    public void PushClip(Rect rect) => Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = rect });

    public void PopClip() => Add(new DrawCommand { Kind = DrawKind.PopClip });

    /// <summary>Replays every draw, sorted, onto the renderer. Does not clear; call Clear for the next frame.</summary>
    public void Flush(IRenderer renderer)
    {
        if (_sorted.Length < _commands.Count)
        {
            // At least doubling keeps a slowly growing frame from reallocating each time: 101
            // commands after a capacity of 100 give 200, while 500 give exactly 500.
            _sorted = new DrawCommand[Math.Max(_commands.Count, _sorted.Length * 2)];
        }

        _commands.CopyTo(_sorted);
        // Limits the sort and the replay to this frame's commands, leaving out stale slots behind
        // them.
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
        // Equal counts let both loops below index the two lists in step. Strings and textures need
        // no count check, as Same compares them through the commands that use them.
        if (_commands.Count != other._commands.Count || _points.Count != other._points.Count)
        {
            return false;
        }
        // Commands are paired by the order they were added, not by sorted order. The spans look
        // straight into the lists' storage, so nothing may be added while they are in use.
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
    /// The equality test comes first because two equal infinities subtract to NaN, which would fail
    /// the tolerance test.
    /// </summary>
    private static bool Near(float a, float b, float tolerance) => a == b || MathF.Abs(a - b) <= tolerance;

    private static bool Near(Rect a, Rect b, float tolerance) =>
        Near(a.X, b.X, tolerance) && Near(a.Y, b.Y, tolerance) && Near(a.Width, b.Width, tolerance) && Near(a.Height, b.Height, tolerance);

    private bool Same(in DrawCommand a, in DrawCommand b, DrawList other, float tolerance)
    {
        // These fields must agree for every kind; unused ones are zero on both sides. Colours
        // match exactly, whatever the tolerance.
        if (a.Kind != b.Kind || a.Layer != b.Layer || a.Order != b.Order || a.Color != b.Color || a.Length != b.Length
            || !Near(a.Rect, b.Rect, tolerance) || !Near(a.A, b.A, tolerance) || !Near(a.B, b.B, tolerance))
        {
            return false;
        }
        // Text compares the characters drawn, so equal words cut from different strings match. For
        // triangles, equal Start values ensure that the point-by-point check in DrawsTheSameAs
        // pairs the right corners.
        return a.Kind switch
        {
            DrawKind.Texture => Near(a.Source, b.Source, tolerance) && ReferenceEquals(_textures[a.Start], other._textures[b.Start]),
            DrawKind.Text => _texts[a.Resource].AsSpan(a.Start, a.Length).SequenceEqual(other._texts[b.Resource].AsSpan(b.Start, b.Length)),
            _ => a.Start == b.Start,
        };
    }

    /// <summary>
    /// Every command must enter through here. The sequence is the index the command is about to
    /// get, so it restarts at 0 after Clear.
    /// </summary>
    private void Add(DrawCommand command)
    {
        command.Layer = Layer;
        command.Order = Order;
        command.Sequence = _commands.Count;
        _commands.Add(command);
    }

    /// <summary>
    /// The reverse of the recording methods: whatever a method packs into Rect, A, B, Start, Length
    /// or Resource must be unpacked the same way here. A new kind needs a case here too, or it is
    /// skipped silently.
    /// </summary>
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

    /// <summary>
    /// The sequence breaks ties because Span.Sort is not stable; without it, draws of equal layer
    /// and order, clips included, could change places.
    /// </summary>
    private readonly struct CommandOrder : IComparer<DrawCommand>
    {
        public int Compare(DrawCommand a, DrawCommand b)
        {
            var c = a.Layer.CompareTo(b.Layer);
            if (c == 0) c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }

    /// <summary>
    /// One flat struct for all kinds, so the meaning of the shared fields depends on Kind and those
    /// a kind does not use stay at their defaults.
    /// </summary>
    private struct DrawCommand
    {
        public DrawKind Kind;
        public int Layer;
        public int Order;
        public int Sequence;
        public Rect Rect;
        public Rect Source;
        public Color Color;
        /// <summary>
        /// Radius, line thickness or font size, depending on Kind.
        /// </summary>
        public float A;
        /// <summary>
        /// Outline thickness; used only by the two outline kinds.
        /// </summary>
        public float B;
        /// <summary>
        /// First point for triangles, first character for text, list index for a texture.
        /// </summary>
        public int Start;
        public int Length;
        public int Resource;
    }
}
