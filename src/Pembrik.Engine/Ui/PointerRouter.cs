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

    private readonly PointerEventData _data = new();
    private Component? _downHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private bool _eligibleForClick;
    private bool _pressed;
    private Vector2 _lastPosition;

    public void Route(InputSnapshot input, Func<Vector2, Graphic?> raycast)
    {
        var position = input.PointerPosition;
        _data.Delta = position - _lastPosition;
        _data.Position = position;
        _data.Button = MouseButton.Left;
        _lastPosition = position;

        if (input.IsButtonPressed(MouseButton.Left)) Press(position, raycast);
        if (_pressed) Drag(position);
        if (input.IsButtonReleased(MouseButton.Left) && _pressed) Release(position, raycast);
        if (input.Wheel != 0 && Find<IScrollHandler>(raycast(position)) is { } scroll)
        {
            _data.Scroll = input.Wheel;
            ((IScrollHandler)scroll).OnScroll(_data);
            _data.Scroll = 0;
        }
    }

    private void Press(Vector2 position, Func<Vector2, Graphic?> raycast)
    {
        var hit = raycast(position);
        _pressed = true;
        _eligibleForClick = true;
        _data.PressPosition = position;
        _data.PressedGraphic = hit;
        _data.IsDragging = false;
        _data.Delta = Vector2.Zero;
        _downHandler = Find<IPointerDownHandler>(hit);
        _clickHandler = Find<IPointerClickHandler>(hit);
        _dragHandler = Find<IDragHandler>(hit);
        (_downHandler as IPointerDownHandler)?.OnPointerDown(_data);
    }

    private void Drag(Vector2 position)
    {
        if (_dragHandler is null) return;
        if (!_data.IsDragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold) return;
            _data.IsDragging = true;
            if (!ReferenceEquals(_dragHandler.SceneObject, _clickHandler?.SceneObject))
            {
                // The drag belongs to something else (a scroll list): the press is over, and no click follows.
                _eligibleForClick = false;
                if (_downHandler is not null && !ReferenceEquals(_downHandler, _dragHandler)) (_downHandler as IPointerUpHandler)?.OnPointerUp(_data);
                _downHandler = null;
            }

            (_dragHandler as IBeginDragHandler)?.OnBeginDrag(_data);
        }

        if (_data.Delta != Vector2.Zero) ((IDragHandler)_dragHandler).OnDrag(_data);
    }

    private void Release(Vector2 position, Func<Vector2, Graphic?> raycast)
    {
        (_downHandler as IPointerUpHandler)?.OnPointerUp(_data);
        if (_eligibleForClick && _clickHandler is not null && ReferenceEquals(Find<IPointerClickHandler>(raycast(position)), _clickHandler))
        {
            ((IPointerClickHandler)_clickHandler).OnPointerClick(_data);
        }

        if (_data.IsDragging) (_dragHandler as IEndDragHandler)?.OnEndDrag(_data);
        _pressed = false;
        _data.IsDragging = false;
        _downHandler = _clickHandler = _dragHandler = null;
        _data.PressedGraphic = null;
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
