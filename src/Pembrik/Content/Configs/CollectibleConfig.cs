
namespace Pembrik.Content.Configs;

/// <summary>The pickups of the levels: whether claims are remembered and how often key pickups show.</summary>
public sealed class CollectibleConfig : ConfigAsset
{
    public bool pickupsEnabled = true;
    public bool persistentCollectibles = true;

    /// <summary>Key pickups show only on levels whose count of completed levels is a multiple of this.</summary>
    [Bounds(1, Limits.Count)]
    public int numLevelsForKeys = 1;

    [Bounds(0, Limits.Money)]
    public int presentValue;
}

/// <summary>The key rule divides by <see cref="CollectibleConfig.numLevelsForKeys"/>, so it must be at least 1.</summary>
public sealed class CollectibleConfigValidator : ContentValidator<CollectibleConfig>
{
    protected override void Validate(CollectibleConfig config, ValidationContext context) =>
        context.InRange(config, nameof(CollectibleConfig.numLevelsForKeys), config.numLevelsForKeys, 1, int.MaxValue);
}
