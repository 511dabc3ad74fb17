/*
 * Walks a font's table directory to the "cmap" table, then through its subtables, and gathers in
 * one set the code points that lead to a real glyph. Codepoints finds the tables and hands each
 * subtable to ReadSegments or ReadGroups by its format number; other formats are passed over. All
 * numbers in the file are big-endian, which U16 and U32 take care of.
 */
using System.Buffers.Binary;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Which characters a font file maps to glyphs, read from its character map (formats 4 and 12, the ones every
/// TrueType and OpenType font carries for Unicode), so a missing glyph is found before a player sees a blank.
/// </summary>
public static class FontCoverage
{
    public static HashSet<int> Codepoints(ReadOnlySpan<byte> font)
    {
        var covered = new HashSet<int>();
        int tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (!font.Slice(record, 4).SequenceEqual("cmap"u8)) continue;
            // This offset counts from the start of the font, while the subtable offsets below
            // count from the start of cmap.
            var cmap = font[(int)U32(font, record + 8)..];
            int subtables = U16(cmap, 2);
            for (var s = 0; s < subtables; s++)
            {
                var subtable = cmap[(int)U32(cmap, 4 + 8 * s + 4)..];
                switch (U16(subtable, 0))
                {
                    case 4: ReadSegments(subtable, covered); break;
                    case 12: ReadGroups(subtable, covered); break;
                }
            }
        }
        return covered;
    }

    private static void ReadSegments(ReadOnlySpan<byte> table, HashSet<int> covered)
    {
        // The field stores twice the segment count.
        var segments = U16(table, 6) / 2;
        var ends = 14;
        // The extra 2 skips a padding field between the end and start arrays.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            int end = U16(table, ends + 2 * i), start = U16(table, starts + 2 * i);
            var delta = (short)U16(table, deltas + 2 * i);
            int rangeOffset = U16(table, rangeOffsets + 2 * i);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus delta: 65 with delta -36 gives
                // 29. Otherwise the offset counts bytes from its own position in the table. Glyph
                // 0 means the character is missing.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(table, rangeOffsets + 2 * i + rangeOffset + 2 * (c - start)) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) covered.Add(c);
            }
        }
    }

    private static void ReadGroups(ReadOnlySpan<byte> table, HashSet<int> covered)
    {
        var groups = (int)U32(table, 12);
        for (var i = 0; i < groups; i++)
        {
            // Groups are 12 bytes after a 16-byte header; only their first and last codes are
            // read.
            var group = 16 + 12 * i;
            for (var c = U32(table, group); c <= U32(table, group + 4); c++) covered.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
