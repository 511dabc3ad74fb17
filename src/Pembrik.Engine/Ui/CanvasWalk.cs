using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// What the last full walk of one canvas handed its visitor, and under what: while nothing under the canvas changed
/// (its root's change stamp is older than the walk), the same map to the screen holds and the same groups ignore
/// their parents, a walk hands the visitor the same again and leaves every rect as the full walk left it.
/// </summary>
internal sealed class CanvasWalk
{
    private readonly List<Step> _steps = [];
    private readonly List<RectTransform> _nodes = [];

    /// <summary>The clock's reading as the full walk began; a stamp at or after it is a change it did not see.</summary>
    public long WalkedAt { get; private set; }

    /// <summary>The first draw order the nodes were numbered after, or -1 when the full walk did not number them.</summary>
    public int NumberedAfter { get; set; } = -1;

    private UiSpace _map;
    private Rect _rootRect;
    private bool _anyGroupIgnoresParents;
    private ITextMeasurer? _measurer;
    private int _measures;
    private bool _kept;

    public IReadOnlyList<RectTransform> Nodes => _nodes;

    /// <summary>Whether the kept walk still stands for a walk of this canvas now.</summary>
    public bool Holds(Canvas canvas, UiSpace map, Rect rootRect, bool anyGroupIgnoresParents, ITextMeasurer measurer) =>
        _kept
        && canvas.RectTransform.ChangedAt < WalkedAt
        && _map == map
        && _rootRect == rootRect
        && _anyGroupIgnoresParents == anyGroupIgnoresParents
        && ReferenceEquals(_measurer, measurer)
        && _measures == measurer.Version;

    /// <summary>Starts keeping a new full walk; changes stamped from here on are ones it may not have seen.</summary>
    public void Begin(UiSpace map, Rect rootRect, bool anyGroupIgnoresParents, ITextMeasurer measurer)
    {
        WalkedAt = ChangeClock.Advance();
        _steps.Clear();
        _nodes.Clear();
        _map = map;
        _rootRect = rootRect;
        _anyGroupIgnoresParents = anyGroupIgnoresParents;
        _measurer = measurer;
        _measures = measurer.Version;
        NumberedAfter = -1;
        _kept = true;
    }

    /// <summary>Forgets the kept walk, so the next walk of the canvas is a full one.</summary>
    public void Forget() => _kept = false;

    public void Node(RectTransform node) => _nodes.Add(node);

    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale) =>
        _steps.Add(new Step(graphic, screenRect, state, scale));

    public void PushClip(Rect screenRect) => _steps.Add(new Step(null, screenRect, default, 1f));

    public void PopClip() => _steps.Add(new Step(null, default, default, 0f));

    /// <summary>Hands the visitor what the full walk handed it, in the same order.</summary>
    public void Replay(IUiVisitor visitor)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.Graphic is { } graphic) visitor.Visit(graphic, step.Rect, step.State, step.Scale);
            else if (step.Scale > 0) visitor.PushClip(step.Rect);
            else visitor.PopClip();
        }
    }

    /// <summary>A graphic handed to the visitor, or (without one) a clip pushed (scale 1) or popped (scale 0).</summary>
    private readonly record struct Step(Graphic? Graphic, Rect Rect, GroupState State, float Scale);
}
