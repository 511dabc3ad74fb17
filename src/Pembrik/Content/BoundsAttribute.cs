using System.Globalization;

namespace Pembrik.Content;

/// <summary>
/// The values a number of a config class may take from content. Every number that sizes memory, counts a loop,
/// waits, or is an amount of money has one, so no file can exhaust or hang the game; the loader refuses any
/// value outside it, naming the file, the asset and the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundsAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    public bool Holds(double value) => value >= Min && value <= Max;

    public string Describe() => $"from {Format(Min)} to {Format(Max)}";

    public static string Format(double value) =>
        value.ToString(Math.Abs(value) < 1e15 && value == Math.Floor(value) ? "0" : Math.Abs(value) < 1e9 ? "0.###" : "0.###E+0",
            CultureInfo.InvariantCulture);
}

/// <summary>The ranges the game's content uses, generous enough for a much deeper game than the one shipped.</summary>
public static class Limits
{
    /// <summary>A single amount of money (a price, a reward): twenty of them added still fit in 32 bits.</summary>
    public const double Money = 100_000_000;

    /// <summary>A wait or the length of an animation, in seconds.</summary>
    public const double Seconds = 60;

    /// <summary>Health, damage and stat values of characters.</summary>
    public const double Strength = 1_000_000;

    /// <summary>A factor that scales money, health or points.</summary>
    public const double Factor = 100;

    /// <summary>A zone, level, wave or spin number, or the length of a progression.</summary>
    public const double Count = 1_000;

    /// <summary>A distance or position in the world or on the screen, in world units.</summary>
    public const double Distance = 1_000;
}
