namespace Pembrik.Features.Ads;

/// <summary>Rewarded videos for the game's placements.</summary>
public interface IAdService
{
    bool IsRewardedAvailable();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onResult"/> gets true when the reward is earned and false when the
    /// video ends without one. It may be called more than once for one video (reward, then closing), so callers
    /// must grant on true only and tolerate the repeat.
    /// </summary>
    void ShowRewarded(string placement, Action<bool> onResult);
}
