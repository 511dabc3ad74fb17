using Pembrik.Common.Util;

namespace Pembrik.Common.Toolkit;

/// <summary>The Wang mix applied twice at every step, for inputs that differ in few bits.</summary>
public class WangDoubleHash : HashFunction
{
    private readonly uint _seed;

    public WangDoubleHash(int seedValue)
    {
        _seed = Mix2(unchecked((uint)seedValue));
    }

    public uint Seed => _seed;

    private static uint Mix2(uint x) => WangHash.Mix(WangHash.Mix(x));

    public uint GetHashOfInt(uint data) => Mix2(data);

    public override uint GetHash(int data) => Mix2(unchecked((uint)data) ^ _seed);

    public override uint GetHash(int[] data)
    {
        var hash = _seed;
        foreach (var element in data)
        {
            hash = Mix2(hash ^ unchecked((uint)element));
        }
        return hash;
    }
}
