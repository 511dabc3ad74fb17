using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A UI element's place: a rectangle pinned to its parent's rectangle by anchors, with a pivot and a
/// size. Units are canvas units with Y down and (0, 0) at the parent's top-left. Local position adds
/// an offset on top of the anchored position and local scale scales about the pivot, so tweens of
/// position and scale work on UI as on world objects. Rotation is not applied to UI.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>What the UI walk found among this object's components, kept until they change.</summary>
    internal UiNodeParts Parts { get; private set; } = new();

    // A copy finds its own components, never the original's.
    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        Parts = new UiNodeParts();
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    public RectTransform() : base(stampsChanges: true)
    {
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>
    /// Places this rect as a layout group above it decides, during a walk, without a stamp: a walk may set a value
    /// and set it back (a group's row that fits its content inside a column that stretches it), so the walk tells,
    /// once it is done, whether the rect ended up moved (see <see cref="LayoutWrites"/>).
    /// </summary>
    internal void LayOut(Vector2 anchor, Vector2 position, Vector2 size, LayoutWrites writes)
    {
        if (_anchorMin == anchor && _anchorMax == anchor && _pivot == anchor && _anchoredPosition == position && _sizeDelta == size) return;
        writes.Before(this);
        _anchorMin = _anchorMax = _pivot = anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
    }

    /// <summary>Sizes this rect to its content during a walk, without a stamp, as <see cref="LayOut"/> places it.</summary>
    internal void FitSize(Vector2 size, LayoutWrites writes)
    {
        if (_sizeDelta == size) return;
        writes.Before(this);
        _sizeDelta = size;
    }

    /// <summary>The values a layout sets, to tell afterwards whether a walk left them as it found them.</summary>
    internal (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size) Placement =>
        (_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta);

    /// <summary>Where this rect's subtree lies in the last kept walk of its canvas that walked it.</summary>
    internal KeptSubtree KeptSubtree { get; set; }

    /// <summary>The map to the screen the last walk of its canvas used for this rect.</summary>
    internal UiSpace KeptMap { get; set; }

    /// <summary>This rect's own scale map in that walk: its map is its parent's map then this.</summary>
    internal UiSpace KeptLocalMap { get; set; }

    /// <summary>The walk whose layout writes last noted this rect's values before it wrote them.</summary>
    internal int NotedInWalk { get; set; }

    /// <summary>Sets a value the walk reads, stamping the change only when the value is new.</summary>
    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkChanged();
    }

    /// <summary>Where the element was on the screen (design units) when the UI was last laid out.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen units per canvas unit at the last layout, to turn pointer movement into canvas units.</summary>
    public float ScreenScale { get; internal set; } = 1f;

    /// <summary>
    /// Where the element came in the last layout of every canvas, back to front: a larger number is drawn over a
    /// smaller one, across canvases too.
    /// </summary>
    public int DrawOrder { get; internal set; }

    /// <summary>The rect in its parent's frame at the last layout.</summary>
    internal Rect LastLocalRect { get; set; }

    /// <summary>Pins all four edges to the parent with the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Pins a fixed-size rect to one point of the parent (anchor and pivot alike), offset by the position.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rect within a parent rect, before this element's own scale.</summary>
    public Rect LocalRect(Rect parent)
    {
        var offset = new Vector2(LocalPosition.X, LocalPosition.Y);
        return RectLayout.Resolve(parent, AnchorMin, AnchorMax, Pivot, AnchoredPosition + offset, SizeDelta);
    }

    /// <summary>The size this element has inside a parent of the given size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rect in its canvas's units, scales of this element and its parents applied.</summary>
    public Rect CanvasRect()
    {
        var (rect, map) = Resolve();
        return map.Apply(rect);
    }

    /// <summary>
    /// This rect in the frame its parent's rect is in, and the map from that frame to canvas units
    /// (the scales of this element and its parents). A canvas root spans the canvas.
    /// </summary>
    internal (Rect Local, UiSpace Map) Resolve()
    {
        if (GetComponent<Canvas>() is { IsRoot: true } canvas)
        {
            return (canvas.RootRect, UiSpace.Identity);
        }

        if (ParentTransform is not RectTransform parent)
        {
            var alone = new Rect(0, 0, SizeDelta.X, SizeDelta.Y);
            return (alone, ScaleMap(alone));
        }

        var (parentRect, parentMap) = parent.Resolve();
        var local = LocalRect(parentRect);
        return (local, parentMap.Then(ScaleMap(local)));
    }

    /// <summary>This element's own scale about its pivot, applied to what is inside it.</summary>
    internal UiSpace ScaleMap(Rect rect)
    {
        var scale = new Vector2(LocalScale.X, LocalScale.Y);
        if (scale == Vector2.One) return UiSpace.Identity;
        var pivot = rect.Position + rect.Size * Pivot;
        return new UiSpace(scale, pivot - pivot * scale);
    }
}
