using Pembrik.Common.Timing;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;

namespace Pembrik.Features.Skins;

/// <summary>Binds the skins' service, the clock their video delays count in and, in a development run, their commands.</summary>
public sealed class SkinInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        if (container.TryResolve<IUtcClock>() is null)
            container.Bind<IUtcClock>().To<MonotonicUtcClock>().AsSingle();
        container.Bind<SkinService>().AsSingle();
        if (container.TryResolve<DebugConsole>() is not null)
            container.Bind<SkinCommands>().AsSingle().NonLazy();
    }
}
