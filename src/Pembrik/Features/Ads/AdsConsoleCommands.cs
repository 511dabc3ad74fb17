using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.Ads;

/// <summary>
/// The development setting of the rewarded-video stand-in: "RewardedVideos false" makes every video unavailable,
/// so the revive offer and the doubled reward are skipped, and it stays so in later development runs.
/// </summary>
public sealed class AdsConsoleCommands
{
    public const string AvailableKey = "pbk.dev.rewarded_videos";

    private readonly LocalRewardedVideo _video;
    private readonly IPlayerSettings _settings;

    public AdsConsoleCommands(DebugConsole console, LocalRewardedVideo video, IPlayerSettings settings)
    {
        _video = video;
        _settings = settings;
        // The console outlives a restart of the game, and with it the command made by the earlier game.
        console.Unregister(nameof(RewardedVideos));
        console.RegisterObject(this);
    }

    public static bool StoredAvailability(IPlayerSettings settings) => settings.GetInt(AvailableKey, 1) != 0;

    public string RewardedVideos(bool available)
    {
        _video.Available = available;
        _settings.SetInt(AvailableKey, available ? 1 : 0);
        _settings.Save();
        return available ? "Rewarded videos are available." : "Rewarded videos are off.";
    }
}
