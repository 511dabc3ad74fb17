/*
 * Turns a press and its drags into the input context's direction value. The press stores zero and
 * anchors a new Joystick, a drag replaces the value with a vector no longer than 1, and the
 * release removes it.
 */
using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Input;

/// <summary>A virtual joystick over its own screen area: the direction lives from the press to the release.</summary>
public sealed class DirectionInputDetector : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Contexts _contexts = null!;
    private InputConfig _config = null!;
    private PointerSource _pointer = null!;
    /// <summary>
    /// Joystick is a mutable struct whose Drag moves its Reference; a readonly field would lose
    /// that movement in a copy.
    /// </summary>
    private Joystick _joystick;

    [Inject]
    public void Init(Contexts contexts, InputConfig config, PointerSource pointer)
    {
        _contexts = contexts;
        _config = config;
        _pointer = pointer;
    }

    public void OnPointerDown(PointerEventData data)
    {
        _contexts.input.ReplaceDirectionInput(Vector2.Zero);
        _joystick = new Joystick(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_contexts.input.hasDirectionInput)
            return;
        // Screen y grows downwards; the joystick's up is up.
        var direction = _joystick.Drag(data.Position, _config.joystic, _pointer.Dpi);
        // With a size of 1 inch at 96 dpi, a pointer 48 units below the reference gives (0, 0.5),
        // stored as (0, -0.5).
        _contexts.input.ReplaceDirectionInput(new Vector2(direction.X, -direction.Y));
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (_contexts.input.hasDirectionInput)
            _contexts.input.RemoveDirectionInput();
    }
}
