/*
 * Turns the bytes of a WAVE file into a 16-bit clip. Read checks the RIFF header, walks the chunks
 * to pick up the format and the sample data in whichever order they come, and skips chunks it does
 * not know. Only after the walk does it check the layout and sample format, and then Convert
 * brings each sample to 16 bits. The rate and channel count are passed on unchanged.
 */
using System.Buffers.Binary;

namespace Pembrik.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files (PCM 8/16/24/32-bit, 32-bit float, mono or stereo) into 16-bit clips.
/// A malformed file gives an <see cref="InvalidDataException"/> saying what is wrong, never a crash.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return Read(bytes, Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        // The length test comes first so the slices after it stay in range. The size field in
        // bytes 4 to 7 is not used.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"'{name}' is not a WAVE file.");
        }
        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        ReadOnlySpan<byte> samples = default;
        var haveFormat = false;
        var haveData = false;
        var at = 12;
        // Fewer than 8 bytes left cannot hold a chunk header and are ignored.
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            // A truncated last chunk is common in files cut by tools; take what is there.
            var available = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16)
                {
                    throw new InvalidDataException($"'{name}': format chunk too short.");
                }
                var fmt = data.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format keeps its real code in the two bytes at offset 24, hence
                // the 26. A shorter chunk keeps 0xFFFE and is refused below.
                if (format == FormatExtensible && available >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = data.Slice(body, available);
                haveData = true;
            }
            // Chunks are padded to an even length, so a 5-byte body is stepped over as 6.
            at = body + available + (available & 1);
        }
        if (!haveFormat || !haveData)
        {
            throw new InvalidDataException($"'{name}': missing {(haveFormat ? "data" : "format")} chunk.");
        }
        // The rate is read as signed, so a value above int.MaxValue shows up negative and is
        // refused too.
        if (channels is < 1 or > 2 || rate <= 0)
        {
            throw new InvalidDataException($"'{name}': unsupported layout ({channels} channels at {rate} Hz).");
        }
        var bytesPerSample = bits / 8;
        // Must come before the division below: a depth under 8 bits makes bytesPerSample 0.
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"'{name}': unsupported sample format {format} with {bits} bits.");
        }
        // Drops a partial sample and then a partial frame: 11 bytes of 16-bit stereo give 5
        // samples, of which 4 are kept.
        var count = samples.Length / bytesPerSample / channels * channels;
        var output = new short[count];
        for (var i = 0; i < count; i++)
        {
            output[i] = Convert(samples.Slice(i * bytesPerSample, bytesPerSample), format, bits);
        }
        return new AudioClip(name, output, rate, channels);
    }

    private static short Convert(ReadOnlySpan<byte> s, ushort format, ushort bits)
    {
        if (format == FormatFloat)
        {
            var f = BinaryPrimitives.ReadSingleLittleEndian(s);
            // NaN is replaced first because Clamp would let it through. The result runs from
            // -32767 to 32767.
            return (short)(Math.Clamp(float.IsNaN(f) ? 0f : f, -1f, 1f) * 32767f);
        }
        // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512. The
        // wider formats keep their top two bytes: 24-bit 56 34 12 in hex becomes 0x1234.
        return bits switch
        {
            8 => (short)((s[0] - 128) << 8),
            16 => BinaryPrimitives.ReadInt16LittleEndian(s),
            24 => (short)((s[2] << 8) | s[1]),
            _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
        };
    }
}
