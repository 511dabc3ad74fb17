using Pembrik.Engine.Injection;

namespace Pembrik.Features.Onboarding;

/// <summary>Binds this feature's services into the core scene's container; it has none yet.</summary>
public sealed class OnboardingInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
    }
}
