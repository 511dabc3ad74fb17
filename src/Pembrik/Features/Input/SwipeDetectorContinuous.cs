using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Input;

/// <summary>Watches the pointer every frame and judges a swipe at the release by its last moments.</summary>
public sealed class SwipeDetectorContinuous : Behaviour
{
    private ContinuousSwipeTracker? _tracker;
    private Contexts _contexts = null!;
    private PointerSource _pointer = null!;

    /// <summary>Told whenever touching begins or ends. An event of this detector, not of every one.</summary>
    public event Action<bool>? onInputStateChanged;

    [Inject]
    public void Init(Contexts contexts, InputConfig config, PointerSource pointer)
    {
        _contexts = contexts;
        _pointer = pointer;
        _tracker = new ContinuousSwipeTracker(config.swipe);
        _tracker.TouchingChanged += touching => onInputStateChanged?.Invoke(touching);
    }

    protected override void Update()
    {
        if (_tracker is null)
            return;
        var swipe = _tracker.Step(_pointer.WentDown, _pointer.WentUp, _pointer.Position, _pointer.Now,
            PointerSource.DetectorDpi(_pointer.Dpi));
        if (swipe is { } direction)
            _contexts.input.ReplaceSwipe(direction);
    }
}
