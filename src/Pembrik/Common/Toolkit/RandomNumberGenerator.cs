using Pembrik.Common.Util;

namespace Pembrik.Common.Toolkit;

/// <summary>A seeded stream of 32-bit values with the same derived draws as <see cref="HashFunction"/>.</summary>
public abstract class RandomNumberGenerator
{
    public abstract uint Next();

    public float Value() => HashFunction.ToUnit(Next());

    public int Range(int min, int max) => HashFunction.ToRange(min, max, Next());

    public float Range(float min, float max) => HashFunction.ToRange(min, max, Next());
}
