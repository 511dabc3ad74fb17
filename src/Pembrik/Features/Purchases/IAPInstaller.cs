using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;

namespace Pembrik.Features.Purchases;

/// <summary>
/// Binds the store stand-in: a normal run has no store; a development run has one whose purchases its console
/// confirms.
/// </summary>
public sealed class IAPInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        var development = container.TryResolve<LaunchOptions>() is { IsDevelopment: true };
        container.BindInstance(new LocalPurchaseStore { IsAvailable = development });
        if (container.TryResolve<DebugConsole>() is not null)
            container.Bind<PurchaseCommands>().AsSingle().NonLazy();
    }
}
