using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.Haptics;

namespace Pembrik.Features.Haptics;

/// <summary>
/// A desktop has no vibration, so a normal run binds the service that plays nothing. A development run binds the
/// real service over the silent device and logs every pattern it would play, so the feedback can be followed.
/// </summary>
public sealed class HapticFeedbackInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        if (container.TryResolve<LaunchOptions>() is not { IsDevelopment: true })
        {
            container.Bind<IHapticFeedbackService>().To<DummyHapticFeedbackService>().AsSingle();
            return;
        }
        var device = new SilentHapticsDevice();
        device.Played += pattern => DebugLog.Log($"Haptic feedback: {pattern}");
        container.Bind<IHapticsDevice>().FromInstance(device);
        container.Bind<IHapticFeedbackService>().FromMethod(c => new PackageHapticFeedbackService(c.Resolve<Contexts>(), c.Resolve<IHapticsDevice>())).AsSingle();
    }
}
