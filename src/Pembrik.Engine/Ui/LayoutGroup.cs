using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// Places its active children in a row or a column each frame before they are drawn. A child's size
/// comes from a LayoutElement, else a label's text, else its own size; it can grow the group to fit.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutSize
{
    private List<RectTransform> _children = [];
    private Vector2[] _sizes = [];
    private Rect[] _placed = [];

    protected LayoutGroup(LayoutAxis axis) => Axis = axis;

    public LayoutAxis Axis { get; }
    public float Spacing { get => _spacing; set => Stamped.Set(ref _spacing, value, Transform); }
    public Padding Padding { get => _padding; set => Stamped.Set(ref _padding, value, Transform); }

    /// <summary>Where the row sits along its axis when shorter than the group: 0 start, 0.5 centre, 1 end.</summary>
    public float AlignAlong { get => _alignAlong; set => Stamped.Set(ref _alignAlong, value, Transform); }

    /// <summary>Where each child sits across the axis: 0 top/left, 0.5 centre, 1 bottom/right.</summary>
    public float AlignCross { get => _alignCross; set => Stamped.Set(ref _alignCross, value, Transform); }

    /// <summary>Children fill the group across the axis (full width in a column).</summary>
    public bool StretchCross { get => _stretchCross; set => Stamped.Set(ref _stretchCross, value, Transform); }

    /// <summary>The group's length along its axis follows its content, as a scroll list's content does.</summary>
    public bool FitContent { get => _fitContent; set => Stamped.Set(ref _fitContent, value, Transform); }

    private float _spacing;
    private Padding _padding;
    private float _alignAlong;
    private float _alignCross;
    private bool _stretchCross = true;
    private bool _fitContent;

    /// <summary>Sizes this group to its content, when asked to; call before resolving its rect.</summary>
    internal void FitToContent(DrawResources resources, Vector2 ownSize, LayoutWrites writes)
    {
        if (!FitContent || Transform is not RectTransform rect) return;
        var content = Measure(resources, ownSize);
        var size = rect.SizeDelta;
        rect.FitSize(Axis == LayoutAxis.Vertical ? size with { Y = content.Y } : size with { X = content.X }, writes);
    }

    /// <summary>Places the children inside this group's rect (in the frame its children resolve in).</summary>
    internal void Arrange(DrawResources resources, Rect rect, LayoutWrites writes)
    {
        var count = Gather(resources, rect.Size);
        LinearLayout.Arrange(new Rect(0, 0, rect.Width, rect.Height), Axis, _sizes.AsSpan(0, count), Spacing, Padding, StretchCross, AlignAlong, AlignCross, _placed);
        for (var i = 0; i < count; i++)
        {
            _children[i].LayOut(Vector2.Zero, _placed[i].Position, _placed[i].Size, writes);
        }
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _children = [];
        _sizes = [];
        _placed = [];
    }

    public Vector2 PreferredSize(DrawResources resources, float availableWidth)
    {
        var own = (Transform as RectTransform)?.SizeDelta ?? Vector2.Zero;
        return FitContent ? Measure(resources, own with { X = availableWidth > 0 ? availableWidth : own.X }) : own;
    }

    private Vector2 Measure(DrawResources resources, Vector2 ownSize)
    {
        var count = Gather(resources, ownSize);
        return LinearLayout.Arrange(new Rect(0, 0, ownSize.X, ownSize.Y), Axis, _sizes.AsSpan(0, count), Spacing, Padding, StretchCross, 0, 0, _placed);
    }

    private int Gather(DrawResources resources, Vector2 ownSize)
    {
        _children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var child = all[i];
            if (child is RectTransform rect && child.SceneObject.ActiveSelf && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            {
                _children.Add(rect);
            }
        }

        if (_sizes.Length < _children.Count)
        {
            _sizes = new Vector2[_children.Count * 2];
            _placed = new Rect[_children.Count * 2];
        }

        var crossRoom = (Axis == LayoutAxis.Vertical ? ownSize.X - Padding.Left - Padding.Right : 0);
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var available = StretchCross && Axis == LayoutAxis.Vertical ? crossRoom : child.SizeDelta.X;
            _sizes[i] = ((ILayoutSize?)child.GetComponent<LayoutElement>() ?? child.GetComponent<ILayoutSize>()) is { } preferred ? preferred.PreferredSize(resources, available) : child.SizeDelta;
        }

        return _children.Count;
    }
}

public sealed class VerticalLayoutGroup() : LayoutGroup(LayoutAxis.Vertical);

public sealed class HorizontalLayoutGroup() : LayoutGroup(LayoutAxis.Horizontal);
