using Pembrik.Common.Framework;

namespace Pembrik.Features.Onboarding;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class OnboardingSystem : InjectableFeature
{
    public OnboardingSystem(Contexts contexts)
        : base("Onboarding System")
    {
    }
}
