namespace Pembrik.Features.Spin;

/// <summary>The fixed beats of a spin, on unscaled time from the request.</summary>
public static class SpinTimings
{
    /// <summary>When the board is emptied and dealt.</summary>
    public const float DealDelay = 0.5f;

    /// <summary>Added to the spinning time before the skills start.</summary>
    public const float EndPadding = 1f;
}
