namespace Pembrik.Common.Toolkit;

/// <summary>Marsaglia's xorshift32 (13, 17, 5). A zero seed stays zero for ever, so seed it non-zero.</summary>
public class XorShift(int seed) : RandomNumberGenerator
{
    private uint state = unchecked((uint)seed);

    public override uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
