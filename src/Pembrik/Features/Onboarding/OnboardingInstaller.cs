using Pembrik.Engine.Injection;

namespace Pembrik.Features.Onboarding;

/// <summary>Binds the onboarding service and, created at once so they register, the tutorial console commands.</summary>
public sealed class OnboardingInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<OnboardingService>().AsSingle();
        container.Bind<OnboardingConsoleCommands>().AsSingle().NonLazy();
    }
}
