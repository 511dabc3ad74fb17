using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Ads;

/// <summary>
/// Rewarded videos come from the publisher SDK, here its local stand-in, which the runtime's frames count down.
/// A development run can switch the stand-in's videos off, to play the game as when the network gives none.
/// </summary>
public sealed class AdsInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<LocalRewardedVideo>().FromMethod(CreateVideo).AsSingle();
        container.Bind<IRewardedVideoSdk>().FromMethod(c => c.Resolve<LocalRewardedVideo>()).AsSingle();
        container.Bind<IAdService>().To<MarukAdService>().AsSingle();
        if (container.TryResolve<DebugConsole>() is not null)
            container.Bind<AdsConsoleCommands>().AsSingle().NonLazy();
    }

    private static LocalRewardedVideo CreateVideo(DiContainer container)
    {
        var video = new LocalRewardedVideo();
        if (container.TryResolve<LaunchOptions>() is { IsDevelopment: true })
            video.Available = AdsConsoleCommands.StoredAvailability(container.Resolve<IPlayerSettings>());
        container.Resolve<EngineRuntime>().AddTicker(video);
        return video;
    }
}
