/*
 * Feeds WAVE bytes built in memory to the reader and compares the clip's 16-bit samples exactly.
 * Other depths must be converted, unusable files must raise InvalidDataException with a telling
 * message, and a file cut off in its data must still load.
 */
using System.Buffers.Binary;
using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class WavReaderTests
{
    [Fact]
    public void Reads16BitStereoAsInterleavedSamples()
    {
        // Four interleaved samples over two channels make two frames.
        var clip = WavReader.Read(WavFiles.Pcm16([100, -100, 2000, -2000], channels: 2, rate: 22050), "pair");

        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(2, clip.Frames);
        Assert.Equal([100, -100, 2000, -2000], clip.Samples.ToArray());
    }

    /// <summary>
    /// 8-bit samples are unsigned around 0x80, so 0xFF becomes 127 &lt;&lt; 8. Wider ones keep
    /// their top 16 bits: the bytes 00 00 40 are 0x400000, which becomes 0x4000, or 16384.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, 8, new byte[] { 0x80, 0xFF, 0x00 }, new short[] { 0, 127 << 8, -32768 })]
    [InlineData((ushort)1, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 }, new short[] { 16384, -16384 })]
    [InlineData((ushort)1, 32, new byte[] { 0x00, 0x00, 0x00, 0x40 }, new short[] { 16384 })]
    public void Converts_other_integer_depths_to_16_bit(ushort format, int bits, byte[] data, short[] expected)
    {
        var clip = WavReader.Read(WavFiles.Build(format, 1, 44100, bits, data), "depth");

        Assert.Equal(expected, clip.Samples.ToArray());
    }

    [Fact]
    public void ConvertsFloatSamplesAndClampsThem()
    {
        var data = new byte[12];
        BinaryPrimitives.WriteSingleLittleEndian(data, 0.5f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(4), 3f);
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(8), float.NaN);

        var clip = WavReader.Read(WavFiles.Build(3, 1, 44100, 32, data), "float");

        // 0.5 × 32767 = 16383.5 is cut to 16383, 3 is limited to full scale, and NaN becomes
        // silence.
        Assert.Equal([16383, 32767, 0], clip.Samples.ToArray());
    }

    /// <summary>
    /// Cutting at 36 bytes ends the file just before the data chunk's id.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a WAVE file", "RIFX...."u8.ToArray() },
        { "missing data chunk", WavFiles.Pcm16([1, 2], 1)[..36] },
        { "unsupported sample format", WavFiles.Build(2, 1, 44100, 4, [1, 2]) },
        { "unsupported layout", WavFiles.Build(1, 6, 44100, 16, [1, 2]) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFilesGiveAReadableError(string expected, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(file, "broken"));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void ATruncatedDataChunkKeepsTheWholeSamplesThere()
    {
        // Five of the six bytes announced in the header remain, so the half sample is dropped.
        var file = WavFiles.Pcm16([1, 2, 3], 1)[..^1];

        Assert.Equal([1, 2], WavReader.Read(file, "cut").Samples.ToArray());
    }
}
