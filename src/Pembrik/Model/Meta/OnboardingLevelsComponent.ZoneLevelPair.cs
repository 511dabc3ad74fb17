namespace Pembrik;

public sealed partial class OnboardingLevelsComponent
{
    /// <summary>A level registered as an onboarding level; equal when both indices are equal.</summary>
    public readonly record struct ZoneLevelPair(int zoneIndex, int levelIndex);
}
