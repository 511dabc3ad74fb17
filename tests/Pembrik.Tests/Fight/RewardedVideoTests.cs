/*
 * Checks how a rewarded video reports through its one callback: true when the reward is earned and
 * false when the video closes, so a watched video gives both and one closed early only the false.
 * Watch builds the service over a local player whose time the tests advance by hand.
 */
using Pembrik.Engine.Platform;
using Pembrik.Features.Ads;

namespace Pembrik.Tests.Fight;

public class RewardedVideoTests
{
    private static (LocalRewardedVideo Sdk, MarukAdService Ads, List<bool> Results) Watch(float duration = 3f)
    {
        var sdk = new LocalRewardedVideo(duration);
        var results = new List<bool>();
        var ads = new MarukAdService(sdk);
        return (sdk, ads, results);
    }

    [Fact]
    public void AWatchedVideoReportsTheRewardThenItsClosing()
    {
        var (sdk, ads, results) = Watch();
        ads.ShowRewarded(AdPlacements.Revive, results.Add);
        Assert.Equal(AdPlacements.Revive, sdk.Current!.Placement);
        Assert.False(ads.IsRewardedAvailable());

        // At 2.9 of 3 seconds nothing is earned; the next tick reaches 3.1 and reports the reward
        // while the video is still open.
        sdk.Tick(0f, 2.9f);
        Assert.Empty(results);
        sdk.Tick(0f, 0.2f);
        Assert.Equal([true], results);

        sdk.Close();
        Assert.Equal([true, false], results);
        Assert.Null(sdk.Current);
        Assert.True(ads.IsRewardedAvailable());
    }

    [Fact]
    public void AVideoClosedEarlyReportsOnlyItsClosing()
    {
        var (sdk, ads, results) = Watch();
        ads.ShowRewarded(AdPlacements.DoubleReward, results.Add);
        sdk.Tick(0f, 1f);

        sdk.Close();
        // Time running past the full length after closing must not bring a late reward.
        sdk.Tick(0f, 5f);

        Assert.Equal([false], results);
    }

    [Fact]
    public void WithVideosTurnedOffNoneIsAvailableAndARequestIsAnsweredAtOnce()
    {
        var (sdk, ads, results) = Watch();
        sdk.Available = false;

        Assert.False(ads.IsRewardedAvailable());
        ads.ShowRewarded(AdPlacements.Revive, results.Add);

        // The answer arrives within the call, so a caller is not left waiting for a video.
        Assert.Equal([false], results);
        Assert.Null(sdk.Current);
    }

    [Fact]
    public void TheDummyServiceGrantsWithinTheCall()
    {
        var results = new List<bool>();
        new DummyAdService().ShowRewarded(AdPlacements.Revive, results.Add);
        Assert.Equal([true], results);
    }
}
