using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Features.Onboarding;

/// <summary>Base of the steps that watch the primary pointer button while they are the current step.</summary>
public abstract class PointerTutorialAction : TutorialAction
{
    protected bool _mouseDown;
    protected bool _mouseUp;
    protected Contexts _contexts = null!;
    private int _begunFrame = -1;
    private int _pausedFrame = int.MinValue / 2;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public override void OnBegin()
    {
        _mouseDown = false;
        _mouseUp = false;
        _begunFrame = Runtime?.Time.FrameCount ?? -1;
    }

    protected override void Update()
    {
        // The press that ended the step before belongs to that step, not to this one.
        if (!IsActive || Runtime is not { } runtime || runtime.Time.FrameCount == _begunFrame || !CanSeeInput())
            return;
        // The step waits under the pause: the clicks on the pause and its settings are theirs, and so is the release
        // of the one that resumes, a frame after.
        if (_contexts.game.isPaused)
        {
            (_mouseDown, _mouseUp, _pausedFrame) = (false, false, runtime.Time.FrameCount);
            return;
        }
        if (runtime.Time.FrameCount - _pausedFrame <= 1)
            return;
        var input = runtime.Input;
        _mouseDown |= input.IsButtonPressed(MouseButton.Left);
        _mouseUp |= input.IsButtonReleased(MouseButton.Left);
        if (IsDone())
            Next();
    }

    protected virtual bool CanSeeInput() => true;

    protected abstract bool IsDone();
}

/// <summary>
/// Waits for a whole click (a press, then a release) once any tutorial text has finished typing. A press during the
/// typing only finishes the text, so one click never both finishes it and moves on.
/// </summary>
public sealed class WaitForClickTutorialAction : PointerTutorialAction
{
    protected override bool CanSeeInput() => !_contexts.input.isTutorialClickBlocked;

    protected override bool IsDone() => _mouseDown && _mouseUp;
}

/// <summary>Waits for a press or a release, whichever comes first.</summary>
public sealed class WaitForTouchTutorialAction : PointerTutorialAction
{
    protected override bool IsDone() => _mouseDown || _mouseUp;
}
