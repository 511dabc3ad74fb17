using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Ui;

/// <summary>
/// The UI of one runtime: each frame it lays out every canvas and routes the pointer to what is on
/// top. Install it once per runtime with <see cref="Install"/>; the scene renderer draws the same trees.
/// </summary>
public sealed class UiSystem : IFrameTicker
{
    private readonly EngineRuntime _runtime;
    private readonly UiWalker _walker;
    private readonly UiHitVisitor _hits = new();
    private readonly PointerRouter _router = new();
    private readonly SceneContents _contents;
    private readonly Func<System.Numerics.Vector2, Graphic?> _raycast;
    private int _tintedAtHierarchy = -1;
    private int _tintedAtGroups;

    private UiSystem(EngineRuntime runtime, DrawResources resources)
    {
        this._runtime = runtime;
        Resources = resources;
        _walker = new UiWalker(resources);
        _contents = new SceneContents(runtime);
        // Made once: a method group passed every frame would be a new delegate every frame.
        _raycast = _hits.Raycast;
    }

    public DrawResources Resources { get; }

    /// <summary>The enabled controls, tinted again after a canvas group or the hierarchy changes.</summary>
    internal HashSet<Selectable> Selectables { get; } = [];

    /// <summary>Moves on whenever a canvas group changes in a way that may make a control below it interactable or not.</summary>
    internal int GroupVersion { get; private set; }

    /// <summary>The hierarchy's version: a move or a change of activity may put a control under other groups.</summary>
    internal int HierarchyVersion => _runtime.Scenes.HierarchyVersion;

    internal void GroupsChanged() => GroupVersion++;

    /// <summary>Enabled canvas groups on active objects that ignore their parents' groups.</summary>
    internal int GroupsIgnoringParents { get; set; }

    /// <summary>What the scenes hold to lay out and draw, refreshed by the UI each frame and read by the renderer.</summary>
    internal SceneContents Contents => _contents;

    /// <summary>Adds the UI to the runtime's frame, after the behaviours' late update.</summary>
    public static UiSystem Install(EngineRuntime runtime, DrawResources resources)
    {
        var system = new UiSystem(runtime, resources);
        runtime.AddTicker(system);
        runtime.Ui = system;
        return system;
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        RefreshTints();
        LayOut();
        _router.Route(_runtime.Input, _raycast);
    }

    /// <summary>
    /// Walks every canvas in drawing order: lays it out, numbers its elements and gathers what the pointer can hit.
    /// A canvas that nothing under it changed since its last full walk hands on what that walk found.
    /// </summary>
    internal void LayOut()
    {
        _contents.Refresh();
        _hits.Clear();
        _walker.AnyGroupIgnoresParents = GroupsIgnoringParents > 0;
        var camera = _contents.Camera?.Projection();
        _walker.BeginPass();
        foreach (var canvas in _contents.Canvases)
        {
            _walker.Walk(canvas, canvas.ToScreen(camera), _hits);
        }
        _walker.EndPass();
    }

    /// <summary>
    /// What the last layout found, a line an element (its path, rects, scale, draw order and the values a layout group
    /// sets) and a line a hit target, so that two walks can be compared line by line.
    /// </summary>
    internal List<string> DescribeLayout()
    {
        var lines = new List<string>();
        foreach (var scene in _runtime.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                Describe(root.Transform, scene.Name + ":" + root.Name, lines);
            }
        }

        foreach (var (graphic, area) in _hits.Targets)
        {
            lines.Add(FormattableString.Invariant($"hit {PathOf(graphic.Transform)} {graphic.GetType().Name} {area}"));
        }

        return lines;
    }

    private static void Describe(Transform node, string path, List<string> lines)
    {
        if (node is RectTransform rect)
        {
            lines.Add(FormattableString.Invariant(
                $"{path} local {rect.LastLocalRect} screen {rect.ScreenRect} scale {rect.ScreenScale} order {rect.DrawOrder} anchors {rect.AnchorMin} {rect.AnchorMax} pivot {rect.Pivot} at {rect.AnchoredPosition} size {rect.SizeDelta}"));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Describe(children[i], path + "/" + children[i].Name, lines);
        }
    }

    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    /// <summary>The walks of this UI, and whether they keep what a canvas's last full walk found.</summary>
    internal UiWalker Walker => _walker;

    /// <summary>What the pointer can land on as of the last layout, back to front, each with the area it is hit in.</summary>
    internal IReadOnlyList<(Graphic Graphic, Rect Area)> HitTargets => _hits.Targets;

    private void RefreshTints()
    {
        var hierarchy = HierarchyVersion;
        if (GroupVersion == _tintedAtGroups && hierarchy == _tintedAtHierarchy) return;
        _tintedAtGroups = GroupVersion;
        _tintedAtHierarchy = hierarchy;
        foreach (var selectable in Selectables)
        {
            selectable.RefreshTint();
        }
    }

    /// <summary>Lays out a subtree at once, so sizes that follow content are right before the next frame.</summary>
    public void RebuildLayout(RectTransform rect) => _walker.Rebuild(rect);

    /// <summary>The graphic the pointer would land on at a screen point, as of this frame's layout.</summary>
    public Graphic? Raycast(System.Numerics.Vector2 screenPoint) => _hits.Raycast(screenPoint);

    internal void Draw(UiDrawVisitor visitor, Canvas canvas, UiSpace toScreen)
    {
        _walker.AnyGroupIgnoresParents = GroupsIgnoringParents > 0;
        _walker.Walk(canvas, toScreen, visitor);
    }
}
