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
    // The walk being kept and the one before it, whose untouched subtrees the new one takes over.
    private List<Step> _steps = [];
    private List<RectTransform> _nodes = [];
    private List<Step> _previousSteps = [];
    private List<RectTransform> _previousNodes = [];

    /// <summary>The clock's reading as the full walk began; a stamp at or after it is a change it did not see.</summary>
    public long WalkedAt { get; private set; }

    /// <summary>
    /// The walk before the one being kept, when it was walked under the same groups and measurer, so that a subtree
    /// it walked and nothing changed in since can be taken over as it was; 0 otherwise.
    /// </summary>
    public long PreviousWalkedAt { get; private set; }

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
        _map == map && HoldsInPlace(canvas, rootRect, anyGroupIgnoresParents, measurer);

    /// <summary>
    /// Whether the kept walk stands but for where the canvas now lies on the screen: nothing under it changed and it
    /// only moved or grew, as a world canvas does with its object.
    /// </summary>
    public bool OnlyMoved(Canvas canvas, UiSpace map, Rect rootRect, bool anyGroupIgnoresParents, ITextMeasurer measurer) =>
        _map != map && HoldsInPlace(canvas, rootRect, anyGroupIgnoresParents, measurer);

    private bool HoldsInPlace(Canvas canvas, Rect rootRect, bool anyGroupIgnoresParents, ITextMeasurer measurer) =>
        _kept
        && canvas.RectTransform.ChangedAt < WalkedAt
        && _rootRect == rootRect
        && _anyGroupIgnoresParents == anyGroupIgnoresParents
        && ReferenceEquals(_measurer, measurer)
        && _measures == measurer.Version;

    /// <summary>
    /// Moves the kept walk to a new map: every node's map is built again from its parent's, as the full walk builds
    /// it, and so its screen rect and what the visitor is handed come out as a full walk under this map gives them.
    /// Nothing else a walk finds depends on the map.
    /// </summary>
    public void MoveTo(RectTransform root, UiSpace map)
    {
        _map = map;
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            var nodeMap = ReferenceEquals(node, root) ? map : ((RectTransform)node.Parent!).KeptMap.Then(node.KeptLocalMap);
            node.KeptMap = nodeMap;
            node.ScreenRect = nodeMap.Apply(node.LastLocalRect);
            node.ScreenScale = nodeMap.Uniform;
            var note = node.KeptSubtree;
            if (note.WalkedAt == WalkedAt) node.KeptSubtree = note with { Map = nodeMap };
        }

        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.Node < 0) continue;
            var node = _nodes[step.Node];
            _steps[i] = step with { Rect = node.ScreenRect, Scale = step.Graphic is null ? 1f : node.ScreenScale };
        }
    }

    /// <summary>Starts keeping a new full walk; changes stamped from here on are ones it may not have seen.</summary>
    public void Begin(UiSpace map, Rect rootRect, bool anyGroupIgnoresParents, ITextMeasurer measurer)
    {
        var sameGround = _kept && _anyGroupIgnoresParents == anyGroupIgnoresParents && ReferenceEquals(_measurer, measurer) && _measures == measurer.Version;
        PreviousWalkedAt = sameGround ? WalkedAt : 0;
        WalkedAt = ChangeClock.Advance();
        (_steps, _previousSteps) = (_previousSteps, _steps);
        (_nodes, _previousNodes) = (_previousNodes, _nodes);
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

    // A graphic and a clip are handed on for the node kept last, whose index they note.
    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale) =>
        _steps.Add(new Step(graphic, screenRect, state, scale, _nodes.Count - 1));

    public void PushClip(Rect screenRect) => _steps.Add(new Step(null, screenRect, default, 1f, _nodes.Count - 1));

    public void PopClip() => _steps.Add(new Step(null, default, default, 0f, -1));

    /// <summary>Where the next node's subtree starts in what is being kept.</summary>
    public (int Step, int Node) Mark => (_steps.Count, _nodes.Count);

    /// <summary>Notes on the node where its subtree lies in this walk, and what it was walked under.</summary>
    public void EndSubtree(RectTransform node, (int Step, int Node) start, Rect rect, UiSpace map, GroupState state) =>
        node.KeptSubtree = new KeptSubtree(WalkedAt, start.Step, _steps.Count, start.Node, _nodes.Count, rect, map, state);

    /// <summary>
    /// Whether the node's subtree as the walk before walked it stands: walked in it, nothing under it changed since,
    /// and it is walked now in the same rect, map and groups.
    /// </summary>
    public bool Stands(RectTransform node, Rect rect, UiSpace map, GroupState state)
    {
        var kept = node.KeptSubtree;
        return PreviousWalkedAt != 0 && kept.WalkedAt == PreviousWalkedAt && node.ChangedAt < PreviousWalkedAt
            && kept.Rect == rect && kept.Map == map && kept.State == state;
    }

    /// <summary>
    /// Takes the node's subtree over from the walk before: hands the visitor what it was handed then, keeps it for this
    /// walk, numbers its nodes on from <paramref name="drawOrder"/> when the pass numbers, and notes on each node of it
    /// where it now lies.
    /// </summary>
    public void TakeOver(RectTransform node, IUiVisitor visitor, bool numbering, ref int drawOrder)
    {
        var from = node.KeptSubtree;
        var stepShift = _steps.Count - from.FirstStep;
        var nodeShift = _nodes.Count - from.FirstNode;
        for (var i = from.FirstStep; i < from.EndStep; i++)
        {
            var step = _previousSteps[i];
            if (step.Node >= 0) step = step with { Node = step.Node + nodeShift };
            _steps.Add(step);
            Hand(step, visitor);
        }

        for (var i = from.FirstNode; i < from.EndNode; i++)
        {
            var moved = _previousNodes[i];
            _nodes.Add(moved);
            if (numbering) moved.DrawOrder = ++drawOrder;
            // Every node of the subtree was walked in the walk before, so its own note moves along with it.
            var own = moved.KeptSubtree;
            if (own.WalkedAt == PreviousWalkedAt)
            {
                moved.KeptSubtree = own with
                {
                    WalkedAt = WalkedAt,
                    FirstStep = own.FirstStep + stepShift,
                    EndStep = own.EndStep + stepShift,
                    FirstNode = own.FirstNode + nodeShift,
                    EndNode = own.EndNode + nodeShift,
                };
            }
        }
    }

    /// <summary>Hands the visitor what the full walk handed it, in the same order.</summary>
    public void Replay(IUiVisitor visitor)
    {
        for (var i = 0; i < _steps.Count; i++) Hand(_steps[i], visitor);
    }

    private static void Hand(in Step step, IUiVisitor visitor)
    {
        if (step.Graphic is { } graphic) visitor.Visit(graphic, step.Rect, step.State, step.Scale);
        else if (step.Scale > 0) visitor.PushClip(step.Rect);
        else visitor.PopClip();
    }

    /// <summary>
    /// A graphic handed to the visitor, or (without one) a clip pushed (scale 1) or popped (scale 0), with the index of
    /// the node it belongs to (-1 for a pop).
    /// </summary>
    private readonly record struct Step(Graphic? Graphic, Rect Rect, GroupState State, float Scale, int Node);
}

/// <summary>Where a node's subtree lay in a kept walk of its canvas, and the rect, map and groups it was walked under.</summary>
internal readonly record struct KeptSubtree(long WalkedAt, int FirstStep, int EndStep, int FirstNode, int EndNode, Rect Rect, UiSpace Map, GroupState State);
