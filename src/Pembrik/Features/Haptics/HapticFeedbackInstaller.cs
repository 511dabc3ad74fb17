using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>Binds the haptic service: the silent one, as a desktop has no vibration.</summary>
public sealed class HapticFeedbackInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) =>
        container.Bind<IHapticFeedbackService>().To<DummyHapticFeedbackService>().AsSingle();
}
