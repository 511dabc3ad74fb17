using System.Numerics;
using Pembrik.Engine.Scenes;
using Rects = Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A viewport (its own rect, which clips) over a larger content rect that the pointer drags or the
/// wheel scrolls. The content is kept covering the viewport: it cannot be pulled past its ends.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per unit of wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    public bool IsDragging { get; private set; }

    /// <summary>Raised after the pointer, the wheel or code moved the content, with its anchored position.</summary>
    public event Action<Vector2>? ValueChanged;

    public void OnBeginDrag(PointerEventData data) => IsDragging = true;

    public void OnDrag(PointerEventData data) => MoveBy(data.Delta / ScreenScale());

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data) => MoveBy(new Vector2(0, data.Scroll * ScrollSensitivity));

    /// <summary>Moves the content by an offset in canvas units, then keeps it within bounds.</summary>
    public void MoveBy(Vector2 offset)
    {
        if (Content is null) return;
        offset = new Vector2(Horizontal ? offset.X : 0, Vertical ? offset.Y : 0);
        Content.AnchoredPosition += offset;
        Clamp();
        ValueChanged?.Invoke(Content.AnchoredPosition);
    }

    /// <summary>How far down the content is scrolled: 0 at the top, 1 at the bottom.</summary>
    public float VerticalPosition
    {
        get
        {
            if (!TryRects(out var view, out var content) || content.Height <= view.Height) return 0;
            return Math.Clamp((view.Y - content.Y) / (content.Height - view.Height), 0f, 1f);
        }

        set
        {
            if (Content is null || !TryRects(out var view, out var content)) return;
            var room = MathF.Max(0, content.Height - view.Height);
            Content.AnchoredPosition += new Vector2(0, view.Y - room * Math.Clamp(value, 0f, 1f) - content.Y);
            ValueChanged?.Invoke(Content.AnchoredPosition);
        }
    }

    /// <summary>Pulls the content back so it covers the viewport (or sits at its start when smaller).</summary>
    public void Clamp()
    {
        if (Content is null || !TryRects(out var view, out var content)) return;
        var shift = new Vector2(Horizontal ? Correction(view.X, view.Right, content.X, content.Right) : 0,
            Vertical ? Correction(view.Y, view.Bottom, content.Y, content.Bottom) : 0);
        Content.AnchoredPosition += shift;
    }

    private static float Correction(float viewStart, float viewEnd, float start, float end)
    {
        if (end - start <= viewEnd - viewStart) return viewStart - start;
        if (start > viewStart) return viewStart - start;
        if (end < viewEnd) return viewEnd - end;
        return 0;
    }

    private bool TryRects(out Rects.Rect view, out Rects.Rect content)
    {
        view = default;
        content = default;
        if (Content is null || Transform is not RectTransform own) return false;
        view = own.LastLocalRect;
        content = Content.LocalRect(view);
        return true;
    }

    private float ScreenScale() => Transform is RectTransform own && own.ScreenScale > 0 ? own.ScreenScale : 1f;
}
