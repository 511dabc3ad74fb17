
namespace Pembrik.Content.Configs;

/// <summary>How the pointer becomes input: the joystick, the swipes and the position history.</summary>
public sealed class InputConfig : ConfigAsset
{
    public bool isMultiTouchEnabled;
    public Joystic joystic = new();
    public Swipe swipe = new();

    /// <summary>Number of remembered pointer positions, newest first.</summary>
    [Bounds(1, 1024)]
    public int inputQueueSize = 8;

    /// <summary>Seconds between two remembered positions.</summary>
    [Bounds(0, Limits.Seconds)]
    public float inputQueueTime = 0.05f;
}

/// <summary>The virtual joystick, in inches of pointer travel.</summary>
public sealed class Joystic
{
    /// <summary>Travel for a full deflection.</summary>
    [Bounds(0, 10)]
    public float size = 0.6f;

    /// <summary>How far the pointer may leave the reference point before the point follows it.</summary>
    [Bounds(0, 10)]
    public float dragSize = 0.8f;
}

/// <summary>What counts as a swipe.</summary>
public sealed class Swipe
{
    [Bounds(0, Limits.Seconds)]
    public float time = 0.3f;
    [Bounds(0, Limits.Distance)]
    public float minDistance = 0.3f;
    [Bounds(0, Limits.Distance)]
    public float maxDistance = 1.5f;
}

/// <summary>The history needs room for one position, and distances and times cannot be negative.</summary>
public sealed class InputConfigValidator : ContentValidator<InputConfig>
{
    protected override void Validate(InputConfig config, ValidationContext context)
    {
        context.InRange(config, nameof(InputConfig.inputQueueSize), config.inputQueueSize, 1, int.MaxValue);
        context.NonNegative(config, nameof(InputConfig.inputQueueTime), config.inputQueueTime);
        context.NonNegative(config, "joystic.size", config.joystic.size);
        context.NonNegative(config, "joystic.dragSize", config.joystic.dragSize);
        context.NonNegative(config, "swipe.time", config.swipe.time);
        context.NonNegative(config, "swipe.minDistance", config.swipe.minDistance);
        context.NonNegative(config, "swipe.maxDistance", config.swipe.maxDistance);
        // A swipe is a drag between the two: with the least above the most, no drag is ever a swipe.
        if (config.swipe.minDistance > config.swipe.maxDistance)
            context.Report(config, "swipe.minDistance", $"must not be above swipe.maxDistance ({config.swipe.maxDistance.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
    }
}
