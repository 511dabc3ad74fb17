using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Common.Analytics;

/// <summary>
/// Binds the analytics facade (with whatever providers are bound: none in this game) and the game's
/// mission reporting, which goes to the local JSON-lines stand-in of the publisher's analytics.
/// </summary>
public sealed class AnalyticsInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<AnalyticsService>().AsSingle().NonLazy();
        if (!container.HasBinding<IMissionEventSink>())
        {
            container.Bind<IMissionEventSink>().FromMethod(_ => new JsonLinesMissionEventSink(DataFolder.FromEnvironment())).AsSingle();
        }
        container.Bind<IAnalyticsService>().To<MarukAnalyticsService>().AsSingle().NonLazy();
    }
}
