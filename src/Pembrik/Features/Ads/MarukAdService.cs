using Pembrik.Engine.Platform;

namespace Pembrik.Features.Ads;

/// <summary>Rewarded videos through the publisher SDK: a reward reports true, the closing false.</summary>
public sealed class MarukAdService : IAdService
{
    private readonly IRewardedVideoSdk _sdk;

    public MarukAdService(IRewardedVideoSdk sdk)
    {
        _sdk = sdk;
    }

    public bool IsRewardedAvailable() => _sdk.IsRewardedReady;

    public void ShowRewarded(string placement, Action<bool> onResult) =>
        _sdk.TryShowRewarded(placement, () => onResult(true), () => onResult(false));
}
