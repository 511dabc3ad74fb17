namespace Pembrik.Engine.Rendering;

/// <summary>
/// Whether bytes are a TrueType or OpenType font whole: the header names a font and every table the directory lists
/// lies inside the file. A font cut short or a file of another kind fails here, with a reason, rather than giving
/// a window with no text at all.
/// </summary>
public static class FontFile
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    /// <summary>What is wrong with the bytes as a font, or null when they are one.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize)
            return $"is {data.Length} bytes, too short to be a font";
        var tag = UInt32(data, 0);
        if (tag == 0x74746366)
        {
            // A collection: its first face is what the game reads.
            if (data.Length < 16)
                return "is a font collection cut short";
            var first = UInt32(data, 12);
            return first < data.Length ? FaceProblem(data, (int)first) : "is a font collection whose first font lies past its end";
        }
        return FaceProblem(data, 0);
    }

    private static string? FaceProblem(ReadOnlySpan<byte> data, int start)
    {
        if (data.Length - start < HeaderSize)
            return "is cut short before its font header";
        var version = UInt32(data, start);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
            return "is not a TrueType or OpenType font";
        var tables = (data[start + 4] << 8) | data[start + 5];
        if (tables == 0)
            return "lists no font tables";
        if ((long)start + HeaderSize + (long)tables * TableRecordSize > data.Length)
            return $"is cut short: its {tables} table records run past the end of the file";
        for (var i = 0; i < tables; i++)
        {
            var record = start + HeaderSize + i * TableRecordSize;
            var offset = (long)UInt32(data, record + 8);
            var length = (long)UInt32(data, record + 12);
            if (offset + length > data.Length)
            {
                var name = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
                return $"is cut short: its '{name}' table runs past the end of the file ({offset + length} of {data.Length} bytes)";
            }
        }
        return null;
    }

    private static uint UInt32(ReadOnlySpan<byte> data, int at) =>
        ((uint)data[at] << 24) | ((uint)data[at + 1] << 16) | ((uint)data[at + 2] << 8) | data[at + 3];
}
