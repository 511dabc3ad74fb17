/*
 * Hashes a byte span to 32 bits from a seed fixed at construction. Hash folds whole four-byte
 * words into h, then the one to three left-over bytes, then the length, and fmix scrambles the
 * result. No state changes between calls.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Pembrik.Common.Toolkit;

/// <summary>MurmurHash3, x86 32-bit.</summary>
public class MurmurHash(int seed) : ByteHashFunction
{
    private const uint c1 = 0xCC9E2D51;
    private const uint c2 = 0x1B873593;

    private readonly uint _seed = unchecked((uint)seed);

    public static uint rotl32(uint x, int r) => BitOperations.RotateLeft(x, r);

    public static uint fmix(uint h)
    {
        unchecked
        {
            h ^= h >> 16;
            h *= 0x85EBCA6B;
            h ^= h >> 13;
            h *= 0xC2B2AE35;
            h ^= h >> 16;
            return h;
        }
    }

    protected override uint Hash(ReadOnlySpan<byte> data)
    {
        unchecked
        {
            var h = _seed;
            var blocks = data.Length / 4;
            for (var i = 0; i < blocks; i++)
            {
                var k = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(i * 4, 4));
                k *= c1;
                k = rotl32(k, 15);
                k *= c2;
                h ^= k;
                h = rotl32(h, 13);
                h = h * 5 + 0xE6546B64;
            }
            var tail = data[(blocks * 4)..];
            uint k1 = 0;
            // The cases run from the high byte down to build a little-endian word: 7 bytes give
            // one block and a tail of 3, placed at shifts 16, 8 and 0. An empty tail matches no
            // case.
            switch (tail.Length)
            {
                case 3:
                    k1 ^= (uint)tail[2] << 16;
                    goto case 2;
                case 2:
                    k1 ^= (uint)tail[1] << 8;
                    goto case 1;
                case 1:
                    k1 ^= tail[0];
                    k1 *= c1;
                    k1 = rotl32(k1, 15);
                    k1 *= c2;
                    h ^= k1;
                    break;
            }
            // A tail of zero bytes leaves h unchanged, so only the length tells it from no tail.
            h ^= (uint)data.Length;
            return fmix(h);
        }
    }
}
