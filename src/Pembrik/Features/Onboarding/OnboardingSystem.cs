using Pembrik.Common.Framework;

namespace Pembrik.Features.Onboarding;

/// <summary>The onboarding's part of the physics step: the target registry from the start.</summary>
public class OnboardingSystem : InjectableFeature
{
    public OnboardingSystem(Contexts contexts)
        : base("Onboarding System")
    {
        Add(new TutorialTargetsRegistryInitSystem());
    }
}
