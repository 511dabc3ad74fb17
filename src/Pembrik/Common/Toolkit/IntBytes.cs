/*
 * Lays out an int or uint array as four bytes per element, lowest byte first whatever the
 * machine's own order, so hashes over the bytes repeat across platforms: 1 becomes 01 00 00 00.
 */
using System.Buffers.Binary;

namespace Pembrik.Common.Toolkit;

/// <summary>Integers as the little-endian byte stream the byte hashes read.</summary>
internal static class IntBytes
{
    public static byte[] ToLittleEndian(int[] data)
    {
        var bytes = new byte[data.Length * 4];
        for (var i = 0; i < data.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4, 4), data[i]);
        }
        return bytes;
    }

    public static byte[] ToLittleEndian(uint[] data)
    {
        var bytes = new byte[data.Length * 4];
        for (var i = 0; i < data.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4, 4), data[i]);
        }
        return bytes;
    }
}
