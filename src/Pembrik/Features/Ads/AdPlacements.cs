namespace Pembrik.Features.Ads;

/// <summary>The placement texts passed with each rewarded video.</summary>
public static class AdPlacements
{
    public const string DoubleReward = "Double reward";
    public const string Revive = "Revive";
}
