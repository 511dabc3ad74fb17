using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Receives a canvas's graphics in drawing order (back to front), with clips around masked parts.</summary>
internal interface IUiVisitor
{
    void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale);
    void PushClip(Rect screenRect);
    void PopClip();
}

/// <summary>
/// Walks a canvas tree once: lays out groups, resolves each rect top-down, combines canvas groups,
/// and hands every enabled graphic to the visitor. Drawing and pointer hits share it, so what is hit is what is drawn.
/// </summary>
internal sealed class UiWalker(DrawResources resources)
{
    private readonly List<Graphic> _graphics = [];
    private readonly LayoutWrites _writes = new();
    private int _drawOrder;
    private bool _numbering;

    /// <summary>
    /// Numbers the elements afresh in the walks up to <see cref="EndPass"/>, in the order they are drawn; the
    /// frame's layout pass numbers them, so the renderer's own walk leaves the numbers as they are.
    /// </summary>
    public void BeginPass()
    {
        _drawOrder = 0;
        _numbering = true;
    }

    public void EndPass() => _numbering = false;

    /// <summary>False when no group anywhere ignores its parents, so a hidden subtree needs no look inside.</summary>
    public bool AnyGroupIgnoresParents { get; set; } = true;

    /// <summary>Full walks: of a canvas with no kept walk, or one that something under it changed since.</summary>
    public int FullWalks { get; private set; }


    /// <summary>Walks that handed on a kept walk instead.</summary>
    public int KeptWalks { get; private set; }

    /// <summary>Walks that moved a kept walk to where its canvas now lies, as a world canvas moves with its object.</summary>
    public int MovedWalks { get; private set; }

    /// <summary>Subtrees of full walks taken over from the walk before, since nothing under them changed.</summary>
    public int KeptSubtrees { get; private set; }

    /// <summary>When false every walk is a full one, as if nothing were kept: the answer a kept walk must equal.</summary>
    public bool KeepsWalks { get; set; } = true;

    public void Walk(Canvas canvas, UiSpace toScreen, IUiVisitor visitor)
    {
        var root = canvas.RectTransform;
        var rootRect = canvas.RootRect;
        var kept = canvas.KeptWalk;
        if (KeepsWalks && kept.Holds(canvas, toScreen, rootRect, AnyGroupIgnoresParents, resources.Measurer))
        {
            KeptWalks++;
            kept.Replay(visitor);
            if (_numbering) Renumber(kept);
            return;
        }

        if (KeepsWalks && kept.OnlyMoved(canvas, toScreen, rootRect, AnyGroupIgnoresParents, resources.Measurer))
        {
            MovedWalks++;
            kept.MoveTo(root, toScreen);
            kept.Replay(visitor);
            if (_numbering) Renumber(kept);
            return;
        }

        FullWalks++;
        kept.Begin(toScreen, rootRect, AnyGroupIgnoresParents, resources.Measurer);
        if (_numbering) kept.NumberedAfter = _drawOrder;
        var state = Group(root, GroupState.Open);
        if (IsHidden(state) && !HoldsGroupIgnoringParents(root)) return;
        _writes.Begin();
        Node(root, rootRect, toScreen, state, visitor, kept);
        _writes.End();
    }

    /// <summary>A kept walk's nodes take the draw orders a full walk would give them at this point of the pass.</summary>
    private void Renumber(CanvasWalk kept)
    {
        var nodes = kept.Nodes;
        if (kept.NumberedAfter == _drawOrder)
        {
            _drawOrder += nodes.Count;
            return;
        }

        kept.NumberedAfter = _drawOrder;
        for (var i = 0; i < nodes.Count; i++) nodes[i].DrawOrder = ++_drawOrder;
    }

    private void Node(RectTransform node, Rect rect, UiSpace map, GroupState state, IUiVisitor visitor, CanvasWalk kept)
    {
        if (KeepsWalks && kept.Stands(node, rect, map, state))
        {
            // Nothing under it changed and it sits where it sat: what the walk before found for it stands.
            KeptSubtrees++;
            kept.TakeOver(node, visitor, _numbering, ref _drawOrder);
            return;
        }

        var start = kept.Mark;
        node.LastLocalRect = rect;
        node.KeptMap = map;
        kept.Node(node);
        if (_numbering) node.DrawOrder = ++_drawOrder;
        var screen = map.Apply(rect);
        node.ScreenRect = screen;
        node.ScreenScale = map.Uniform;
        var parts = node.Parts.Of(node.SceneObject, _graphics);
        foreach (var graphic in parts.Graphics)
        {
            if (!graphic.IsActiveAndEnabled) continue;
            visitor.Visit(graphic, screen, state, map.Uniform);
            kept.Visit(graphic, screen, state, map.Uniform);
        }

        if (parts.Layout is { IsActiveAndEnabled: true } layout)
        {
            layout.Arrange(resources, rect, _writes);
        }

        var clips = parts.Mask is { IsActiveAndEnabled: true } || parts.Scroll is { IsActiveAndEnabled: true };
        if (clips)
        {
            visitor.PushClip(screen);
            kept.PushClip(screen);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            var childState = Group(child, state);
            // A closed panel is neither drawn nor hit, so its subtree is not laid out either: it is laid out again
            // the frame it shows. Its behaviours run on; only what the walk computes for it waits.
            if (IsHidden(childState) && !HoldsGroupIgnoringParents(child)) continue;
            var childParts = child.Parts.Of(child.SceneObject, _graphics);
            if (childParts.Layout is { IsActiveAndEnabled: true } fitting)
            {
                fitting.FitToContent(resources, child.SizeIn(rect.Size), _writes);
            }

            var childRect = child.LocalRect(rect);
            var local = child.ScaleMap(childRect);
            child.KeptLocalMap = local;
            Node(child, childRect, map.Then(local), childState, visitor, kept);
        }

        if (clips)
        {
            visitor.PopClip();
            kept.PopClip();
        }

        kept.EndSubtree(node, start, rect, map, state);
    }

    /// <summary>
    /// Lays out one subtree now, from the rects of the last walk: the node fits its content when its group asks,
    /// then every group below arranges its children. Nothing is drawn or hit-tested.
    /// </summary>
    public void Rebuild(RectTransform node)
    {
        // What it writes is a change the kept walk of its canvas has not seen.
        node.MarkChanged();
        _writes.Begin();
        var parentRect = (node.Parent as RectTransform)?.LastLocalRect ?? node.LastLocalRect;
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } fitting)
        {
            fitting.FitToContent(resources, node.SizeIn(parentRect.Size), _writes);
        }
        Arrange(node, node.LocalRect(parentRect));
        _writes.End();
    }

    private void Arrange(RectTransform node, Rect rect)
    {
        node.LastLocalRect = rect;
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } layout)
        {
            layout.Arrange(resources, rect, _writes);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            if (child.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } fitting)
            {
                fitting.FitToContent(resources, child.SizeIn(rect.Size), _writes);
            }
            Arrange(child, child.LocalRect(rect));
        }
    }


    /// <summary>Nothing under this state is seen or takes the pointer.</summary>
    private static bool IsHidden(GroupState state) => !(state.Alpha > 0) && !state.BlocksRaycasts;

    /// <summary>Whether a group in the subtree starts afresh, and so may show inside a hidden parent.</summary>
    private bool HoldsGroupIgnoringParents(RectTransform node)
    {
        if (!AnyGroupIgnoresParents) return false;
        if (node.Parts.Of(node.SceneObject, _graphics).Group is { IsActiveAndEnabled: true, IgnoreParentGroups: true }) return true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveSelf && HoldsGroupIgnoringParents(child)) return true;
        }

        return false;
    }

    private GroupState Group(RectTransform node, GroupState above) =>
        node.Parts.Of(node.SceneObject, _graphics).Group is { IsActiveAndEnabled: true } group ? group.Apply(above) : above;
}
