namespace Pembrik.Common.Util;

/// <summary>
/// A seeded 32-bit hash of integers: the same inputs give the same value on every machine and run,
/// which is what repeatable game draws (such as a zone's level order) rely on.
/// </summary>
public abstract class HashFunction
{
    private const float InverseTwoPow32 = 1f / 4294967296f;

    public abstract uint GetHash(int[] data);

    public virtual uint GetHash(int data) => GetHash([data]);

    public virtual uint GetHash(int x, int y) => GetHash([x, y]);

    public virtual uint GetHash(int x, int y, int z) => GetHash([x, y, z]);

    public float Value(int[] data) => ToUnit(GetHash(data));

    public float Value(int data) => ToUnit(GetHash(data));

    public float Value(int x, int y) => ToUnit(GetHash(x, y));

    public float Value(int x, int y, int z) => ToUnit(GetHash(x, y, z));

    public int Range(int min, int max, int[] data) => ToRange(min, max, GetHash(data));

    public int Range(int min, int max, int data) => ToRange(min, max, GetHash(data));

    public int Range(int min, int max, int x, int y) => ToRange(min, max, GetHash(x, y));

    public int Range(int min, int max, int x, int y, int z) => ToRange(min, max, GetHash(x, y, z));

    public float Range(float min, float max, int[] data) => ToRange(min, max, GetHash(data));

    public float Range(float min, float max, int data) => ToRange(min, max, GetHash(data));

    public float Range(float min, float max, int x, int y) => ToRange(min, max, GetHash(x, y));

    public float Range(float min, float max, int x, int y, int z) => ToRange(min, max, GetHash(x, y, z));

    /// <summary>The hash as a float in [0, 1]; hashes near the top round up to exactly 1.</summary>
    internal static float ToUnit(uint hash) => (float)hash * InverseTwoPow32;

    /// <summary>
    /// min plus the hash modulo the span, the span taken in 32 bits; a reversed range counts upwards
    /// from min, which callers never ask for but which must not go negative.
    /// </summary>
    internal static int ToRange(int min, int max, uint hash)
    {
        var span = (long)unchecked(max - min);
        var remainder = (long)hash % span;
        return unchecked(min + (int)remainder);
    }

    internal static float ToRange(float min, float max, uint hash) => (max - min) * (float)hash * InverseTwoPow32 + min;
}
