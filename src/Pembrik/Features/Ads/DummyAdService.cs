namespace Pembrik.Features.Ads;

/// <summary>Grants every video at once, within the call; for tests and builds without videos.</summary>
public sealed class DummyAdService : IAdService
{
    public bool IsRewardedAvailable() => true;

    public void ShowRewarded(string placement, Action<bool> onResult) => onResult(true);
}
