/*
 * Turns an integer, integer array or byte array into a byte span for Hash, where a subclass
 * supplies the algorithm.
 */
using System.Buffers.Binary;
using Pembrik.Common.Util;

namespace Pembrik.Common.Toolkit;

/// <summary>A hash that reads bytes; integers hash as their little-endian bytes.</summary>
public abstract class ByteHashFunction : HashFunction
{
    public override uint GetHash(int data)
    {
        Span<byte> bytes = stackalloc byte[4];
        // Explicit byte order keeps the input the same on any CPU: 258 becomes 2, 1, 0, 0.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, data);
        return Hash(bytes);
    }

    public override uint GetHash(int[] data) => Hash(IntBytes.ToLittleEndian(data));

    public uint GetHash(byte[] data) => Hash(data);

    protected abstract uint Hash(ReadOnlySpan<byte> data);
}
