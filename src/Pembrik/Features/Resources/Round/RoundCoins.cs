
namespace Pembrik.Features.Resources.Round;

/// <summary>Arithmetic on the run's tally.</summary>
public static class RoundCoins
{
    /// <summary>A map with every resource type at 0.</summary>
    public static Dictionary<ResourceType, int> Empty() =>
        Enum.GetValues<ResourceType>().ToDictionary(type => type, _ => 0);

    /// <summary>
    /// The coins scaled by the multiplier in single precision, rounded with halves to the even neighbour; a result past
    /// the 32-bit bounds is capped there.
    /// </summary>
    public static int Scale(int coins, float multiplier) =>
        (int)Math.Clamp((double)MathF.Round(multiplier * coins, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    public static int CoinsOf(Dictionary<ResourceType, int> values) => values.GetValueOrDefault(ResourceType.Coin);
}
