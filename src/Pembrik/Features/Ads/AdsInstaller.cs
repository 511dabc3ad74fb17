using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Features.Ads;

/// <summary>Rewarded videos come from the publisher SDK, here its local stand-in.</summary>
public sealed class AdsInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<LocalRewardedVideo>().AsSingle();
        container.Bind<IRewardedVideoSdk>().FromMethod(c => c.Resolve<LocalRewardedVideo>()).AsSingle();
        container.Bind<IAdService>().To<MarukAdService>().AsSingle();
    }
}
