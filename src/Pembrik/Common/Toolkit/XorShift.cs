namespace Pembrik.Common.Toolkit;

/// <summary>Marsaglia's xorshift32 (13, 17, 5). A zero seed stays zero for ever, so seed it non-zero.</summary>
public class XorShift(int seed) : RandomNumberGenerator
{
    private uint _state = unchecked((uint)seed);

    public override uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }
}
