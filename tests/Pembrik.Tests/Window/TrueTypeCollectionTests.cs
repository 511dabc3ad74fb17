/*
 * Builds a minimal font collection in memory and checks that its first face is extracted as a
 * standalone font, while truncated or non-collection data gives null.
 */
using System.Buffers.Binary;
using Pembrik.Desktop.Raylib;

namespace Pembrik.Tests.Window;

public sealed class TrueTypeCollectionTests
{
    /// <summary>A collection of one face with one table ("head", 4 bytes "DATA") at an absolute offset.</summary>
    private static byte[] Collection()
    {
        var data = new byte[64];
        "ttcf"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 1);
        // Offset of the single face: its header starts right after this 16-byte collection header.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 16);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(20), 1);
        "head"u8.CopyTo(data.AsSpan(28));
        // The table's position counts from the start of the collection, not from the face at 16.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(36), 48);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), 4);
        "DATA"u8.CopyTo(data.AsSpan(48));
        return data;
    }

    [Fact]
    public void FirstFaceBecomesAPlainFontWhoseTablesPointAtTheSameBytes()
    {
        var face = TrueTypeCollection.FirstFace(Collection());
        Assert.NotNull(face);
        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        // Skips the 12-byte font header, then the record's tag and checksum, to reach the table's
        // offset in the new file.
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 8));
        Assert.Equal("DATA"u8.ToArray(), face.AsSpan(offset, 4).ToArray());
    }

    [Fact]
    public void TruncatedOrPlainFilesAreNotConverted()
    {
        // Twenty bytes end just before the face's table count.
        Assert.Null(TrueTypeCollection.FirstFace(Collection()[..20]));
        Assert.Null(TrueTypeCollection.FirstFace(new byte[64]));
    }
}
