/*
 * Passes the pointer's state to a SwipeTracker on each update and stores a completed swipe's
 * velocity in the input context. The tracker remembers the press between frames, so one instance
 * serves the whole component.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Input;

/// <summary>Watches the pointer every frame for a swipe away from where it went down.</summary>
public sealed class SwipeDetector : Behaviour
{
    private readonly SwipeTracker _tracker = new();
    private Contexts _contexts = null!;
    private InputConfig _config = null!;
    private PointerSource _pointer = null!;

    [Inject]
    public void Init(Contexts contexts, InputConfig config, PointerSource pointer)
    {
        _contexts = contexts;
        _config = config;
        _pointer = pointer;
    }

    protected override void Update()
    {
        var swipe = _tracker.Step(_pointer.WentDown, _pointer.WentUp, _pointer.Position, _pointer.Now, _config.swipe,
            PointerSource.DetectorDpi(_pointer.Dpi));
        // Step returns null until the pointer has travelled far enough in time; null leaves the
        // stored swipe untouched.
        if (swipe is { } direction)
            _contexts.input.ReplaceSwipe(direction);
    }
}
