/*
 * Folds ints one at a time into a state that starts as the mixed seed, so order matters; the
 * inherited two- and three-int overloads reach the array method here.
 */
namespace Pembrik.Common.Util;

/// <summary>Thomas Wang's 32-bit integer mix (61, 9, 4, 0x27D4EB2D, 15) over a mixed seed.</summary>
public class WangHash : HashFunction
{
    private readonly uint _seed;

    public WangHash(int seedValue)
    {
        _seed = Mix(unchecked((uint)seedValue));
    }

    public uint Seed => _seed;

    public static uint Mix(uint x)
    {
        unchecked
        {
            x = x ^ 61u ^ (x >> 16);
            x *= 9u;
            x ^= x >> 4;
            x *= 0x27D4EB2Du;
            x ^= x >> 15;
            return x;
        }
    }

    /// <summary>The mix of one value, ignoring the seed.</summary>
    public uint GetHashOfInt(uint data) => Mix(data);

    /// <summary>
    /// Equals the array overload for one element, without allocating; change both together or the
    /// two disagree.
    /// </summary>
    public override uint GetHash(int data) => Mix(unchecked((uint)data) ^ _seed);

    public override uint GetHash(int[] data)
    {
        var hash = _seed;
        foreach (var element in data)
        {
            hash = Mix(hash ^ unchecked((uint)element));
        }
        return hash;
    }
}
