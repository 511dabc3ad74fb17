using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Onboarding;

/// <summary>Base of the steps that act on a registered tutorial target, looked up by key when the step begins.</summary>
public abstract class TargetTutorialAction : TutorialAction
{
    public string targetKey = "";

    protected TutorialTarget? _target;
    protected OnboardingService _onboardingService = null!;

    [Inject]
    public void InitTarget(OnboardingService onboardingService) => _onboardingService = onboardingService;

    /// <summary>
    /// The target for the key, or none. A missing target is a content fault, logged once per step, and the step
    /// moves on rather than leave the player stuck behind a tutorial that cannot go on.
    /// </summary>
    protected TutorialTarget? FindTarget()
    {
        _target = _onboardingService.GetTutorialTarget(targetKey);
        if (_target == null)
            DebugLog.Warning($"Tutorial step '{Name}' found no target registered as '{targetKey}' and is skipped.");
        return _target;
    }
}
