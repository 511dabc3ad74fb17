/*
 * Lays out a WAVE file as a fixed 44-byte header followed by the sample bytes, all numbers
 * little-endian. Pcm16 encodes samples and passes them to Build, which checks nothing, so tests
 * can also make files a reader must refuse.
 */
using System.Buffers.Binary;

namespace Pembrik.Engine.Tests.Audio;

/// <summary>Builds small WAVE files in memory.</summary>
internal static class WavFiles
{
    public static byte[] Pcm16(short[] samples, int channels, int rate = 44100)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        }
        return Build(1, channels, rate, 16, data);
    }

    public static byte[] Build(ushort format, int channels, int rate, int bits, byte[] data)
    {
        var file = new byte[44 + data.Length];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8 bytes of id and size: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data.Length);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], format);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second; 16-bit stereo at 22050 Hz gives 88200, with 4 bytes per frame in the
        // next field.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data.Length);
        data.CopyTo(s[44..]);
        return file;
    }
}
