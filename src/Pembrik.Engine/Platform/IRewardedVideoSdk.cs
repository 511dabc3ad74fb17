namespace Pembrik.Engine.Platform;

/// <summary>The publisher SDK's rewarded videos, as the game sees them.</summary>
public interface IRewardedVideoSdk
{
    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>
    /// Tries to show a rewarded video for the placement. A watched video reports <paramref name="onRewardEarned"/>
    /// first and <paramref name="onVideoClosed"/> when it is dismissed; a video cut short, or one that could not be
    /// shown, reports only its closing.
    /// </summary>
    void TryShowRewarded(string placement, Action onRewardEarned, Action onVideoClosed);
}
