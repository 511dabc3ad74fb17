using Pembrik.Engine.Injection;

namespace Pembrik.Features.Resources;

/// <summary>Binds the wallet, the run's tally and the wallet's console commands (created at once, so they register).</summary>
public sealed class ResourceInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<ResourceService>().AsSingle();
        container.Bind<RoundResourceService>().AsSingle();
        container.Bind<ResourceConsoleCommands>().AsSingle().NonLazy();
    }
}
