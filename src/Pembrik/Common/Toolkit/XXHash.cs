/*
 * Hashes a byte span to 32 bits from a seed fixed at construction. Hash runs inputs of 16 bytes or
 * more through four lanes, then takes the remaining whole words, then single bytes, and ends with
 * a final mix; index carries the read position from stage to stage. The uint array overload turns
 * its elements into little-endian bytes first, matching how Word reads them back.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Pembrik.Common.Toolkit;

/// <summary>xxHash32.</summary>
public class XXHash(int seed) : ByteHashFunction
{
    private const uint PRIME32_1 = 0x9E3779B1;
    private const uint PRIME32_2 = 0x85EBCA77;
    private const uint PRIME32_3 = 0xC2B2AE3D;
    private const uint PRIME32_4 = 0x27D4EB2F;
    private const uint PRIME32_5 = 0x165667B1;

    private readonly uint _seed = unchecked((uint)seed);

    public uint GetHash(uint[] data) => Hash(IntBytes.ToLittleEndian(data));

    public static uint CalcSubHash(uint value, uint word) =>
        unchecked(RotateLeft(value + word * PRIME32_2, 13) * PRIME32_1);

    public static uint RotateLeft(uint value, int count) => BitOperations.RotateLeft(value, count);

    protected override uint Hash(ReadOnlySpan<byte> data)
    {
        unchecked
        {
            var index = 0;
            uint h;
            if (data.Length >= 16)
            {
                var v1 = _seed + PRIME32_1 + PRIME32_2;
                var v2 = _seed + PRIME32_2;
                var v3 = _seed;
                var v4 = _seed - PRIME32_1;
                // The last index at which a full 16 bytes still fit: for 40 bytes it is 24, so
                // rounds start at 0 and 16, and index ends at 32 with 8 bytes left.
                var limit = data.Length - 16;
                do
                {
                    v1 = CalcSubHash(v1, Word(data, index));
                    v2 = CalcSubHash(v2, Word(data, index + 4));
                    v3 = CalcSubHash(v3, Word(data, index + 8));
                    v4 = CalcSubHash(v4, Word(data, index + 12));
                    index += 16;
                }
                while (index <= limit);
                h = RotateLeft(v1, 1) + RotateLeft(v2, 7) + RotateLeft(v3, 12) + RotateLeft(v4, 18);
            }
            else
            {
                // Short input skips the lanes, so the seed enters here; empty input goes from this
                // value straight to the final mix.
                h = _seed + PRIME32_5;
            }
            h += (uint)data.Length;
            while (index + 4 <= data.Length)
            {
                h += Word(data, index) * PRIME32_3;
                h = RotateLeft(h, 17) * PRIME32_4;
                index += 4;
            }
            // At most three bytes remain, each mixed in on its own.
            while (index < data.Length)
            {
                h += data[index] * PRIME32_5;
                h = RotateLeft(h, 11) * PRIME32_1;
                index++;
            }
            h ^= h >> 15;
            h *= PRIME32_2;
            h ^= h >> 13;
            h *= PRIME32_3;
            h ^= h >> 16;
            return h;
        }
    }

    private static uint Word(ReadOnlySpan<byte> data, int index) =>
        BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(index, 4));
}
