using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// Turns the frame's pointer input into UI events on the top-most graphic that blocks raycasts: down,
/// up, click (released on the same handler it went down on), drag (after a small move) and scroll.
/// A drag taken by another handler (a list around a button) cancels the click.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Design units the pointer must travel while down before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData data = new();
    private Component? downHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private bool eligibleForClick;
    private bool pressed;
    private Vector2 lastPosition;

    public void Route(InputSnapshot input, Func<Vector2, Graphic?> raycast)
    {
        var position = input.PointerPosition;
        data.Delta = position - lastPosition;
        data.Position = position;
        data.Button = MouseButton.Left;
        lastPosition = position;

        if (input.IsButtonPressed(MouseButton.Left)) Press(position, raycast);
        if (pressed) Drag(position);
        if (input.IsButtonReleased(MouseButton.Left) && pressed) Release(position, raycast);
        if (input.Wheel != 0 && Find<IScrollHandler>(raycast(position)) is { } scroll)
        {
            data.Scroll = input.Wheel;
            ((IScrollHandler)scroll).OnScroll(data);
            data.Scroll = 0;
        }
    }

    private void Press(Vector2 position, Func<Vector2, Graphic?> raycast)
    {
        var hit = raycast(position);
        pressed = true;
        eligibleForClick = true;
        data.PressPosition = position;
        data.PressedGraphic = hit;
        data.IsDragging = false;
        data.Delta = Vector2.Zero;
        downHandler = Find<IPointerDownHandler>(hit);
        clickHandler = Find<IPointerClickHandler>(hit);
        dragHandler = Find<IDragHandler>(hit);
        (downHandler as IPointerDownHandler)?.OnPointerDown(data);
    }

    private void Drag(Vector2 position)
    {
        if (dragHandler is null) return;
        if (!data.IsDragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < DragThreshold) return;
            data.IsDragging = true;
            if (!ReferenceEquals(dragHandler.SceneObject, clickHandler?.SceneObject))
            {
                // The drag belongs to something else (a scroll list): the press is over, and no click follows.
                eligibleForClick = false;
                if (downHandler is not null && !ReferenceEquals(downHandler, dragHandler)) (downHandler as IPointerUpHandler)?.OnPointerUp(data);
                downHandler = null;
            }

            (dragHandler as IBeginDragHandler)?.OnBeginDrag(data);
        }

        if (data.Delta != Vector2.Zero) ((IDragHandler)dragHandler).OnDrag(data);
    }

    private void Release(Vector2 position, Func<Vector2, Graphic?> raycast)
    {
        (downHandler as IPointerUpHandler)?.OnPointerUp(data);
        if (eligibleForClick && clickHandler is not null && ReferenceEquals(Find<IPointerClickHandler>(raycast(position)), clickHandler))
        {
            ((IPointerClickHandler)clickHandler).OnPointerClick(data);
        }

        if (data.IsDragging) (dragHandler as IEndDragHandler)?.OnEndDrag(data);
        pressed = false;
        data.IsDragging = false;
        downHandler = clickHandler = dragHandler = null;
        data.PressedGraphic = null;
    }

    /// <summary>The nearest component implementing T on the hit object or above it, skipping disabled behaviours.</summary>
    private static Component? Find<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is T && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled)) return component;
            }
        }

        return null;
    }
}
