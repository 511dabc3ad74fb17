using System.Buffers.Binary;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Makes a single-font TTF image from the first face of a TTC collection: the loader reads only plain
/// font files, and the CJK fonts most machines ship are collections.
/// </summary>
internal static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// <summary>
    /// Puts a copy of the face's table directory in front of the whole collection and shifts its table
    /// offsets past it, so the tables are read where they already are.
    /// </summary>
    public static byte[]? FirstFace(byte[] data)
    {
        if (!IsCollection(data) || BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8)) == 0) return null;
        var faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (faceOffset < 0 || faceOffset + 12 > data.Length) return null;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        var directoryLength = 12 + 16 * tableCount;
        if (faceOffset + directoryLength > data.Length) return null;

        var result = new byte[directoryLength + data.Length];
        data.AsSpan(faceOffset, directoryLength).CopyTo(result);
        data.CopyTo(result, directoryLength);
        for (var i = 0; i < tableCount; i++)
        {
            var field = result.AsSpan(12 + 16 * i + 8, 4);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(field);
            BinaryPrimitives.WriteUInt32BigEndian(field, offset + (uint)directoryLength);
        }

        return result;
    }
}
