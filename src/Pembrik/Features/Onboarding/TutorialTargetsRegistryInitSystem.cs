using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Onboarding;

/// <summary>Makes sure the tutorial target registry exists from the start, keeping targets that registered before.</summary>
public sealed class TutorialTargetsRegistryInitSystem : IInitializeSystem
{
    private OnboardingService _onboarding = null!;

    [Inject]
    public void Init(OnboardingService onboarding) => _onboarding = onboarding;

    public void Initialize() => _onboarding.Registry();
}
