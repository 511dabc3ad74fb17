using System.Numerics;

namespace Pembrik.Common.Util;

/// <summary>
/// Random picks and shuffles. The random source is passed in rather than kept in a static, so a run
/// (or a test) decides whether its draws are repeatable.
/// </summary>
public static partial class FDEngineExtensions
{
    /// <summary>One element chosen uniformly, or none from an empty list (callers rely on that).</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> items, Random random) where T : class =>
        items.Count == 0 ? null : items[random.Next(items.Count)];

    /// <summary>Sets x, then y, then z to a uniform value between the matching bounds, both included.</summary>
    public static void Randomize(ref Vector3 vector, Vector3 min, Vector3 max, Random random)
    {
        vector.X = Between(min.X, max.X, random);
        vector.Y = Between(min.Y, max.Y, random);
        vector.Z = Between(min.Z, max.Z, random);
    }

    /// <summary>Fisher–Yates from the end; lists of 0 or 1 items draw nothing.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    // 2^24 + 1 even steps, so both bounds can come out, as the vector box promises.
    private static float Between(float min, float max, Random random) =>
        min + (max - min) * (random.Next(0x1000001) / (float)0x1000000);
}
