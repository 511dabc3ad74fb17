using Pembrik.Content;

namespace Pembrik.Features.Onboarding;

/// <summary>Settings of the onboarding as a whole.</summary>
public sealed class OnboardingConfig : ConfigAsset
{
    /// <summary>Seconds of idling before a hint would show; nothing reads it yet.</summary>
    [Bounds(0, 3600)]
    public int idleHintAfterSeconds;
}
