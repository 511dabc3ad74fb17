using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Ui;

/// <summary>What a pointer handler is told. Positions are in design units (Y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in design units.</summary>
    public Vector2 Delta { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>Wheel movement for scroll handlers; positive scrolls up.</summary>
    public float Scroll { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The graphic the pointer went down on.</summary>
    public Graphic? PressedGraphic { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
