/*
 * Pins the exact output of the hash functions and the xorshift generator, so that values derived
 * from a seed stay the same across changes. Known values fix each algorithm, while equalities
 * between overloads fix how integers and arrays are fed in. The last two tables cover the mapping
 * of a raw hash to a float or an integer range.
 */
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;

namespace Pembrik.Tests.Common.Util;

public class HashFunctionTests
{
    [Theory]
    [InlineData(0u, 0xC0A9496Au)]
    [InlineData(1u, 0x27922C9Du)]
    [InlineData(3u, 0x87D06FBEu)]
    public void WangMixMatchesKnownValues(uint input, uint expected) => Assert.Equal(expected, WangHash.Mix(input));

    [Fact]
    public void WangHashWithSeedThreeGivesTheLevelOrderValues()
    {
        HashFunction hash = new WangHash(3);

        // The constructor stores the mixed seed, not 3 itself: this is the value the table above
        // gives for Mix(3).
        Assert.Equal(0x87D06FBEu, ((WangHash)hash).Seed);
        Assert.Equal(0x0271EFC2u, hash.GetHash(0));
        Assert.Equal(0x19446BD4u, hash.GetHash(1));
        Assert.Equal(0xD784E251u, hash.GetHash([0, 1]));
        Assert.Equal(0xD784E251u, hash.GetHash(0, 1));
        // GetHash(0) is 0x0271EFC2, which is 41021378; it lies below the range's size and so comes
        // through unchanged.
        Assert.Equal(41021378, hash.Range(0, 2147483647, 0));
        Assert.Equal(hash.GetHash(7), hash.GetHash([7]));
    }

    [Fact]
    public void WangDoubleHashMixesTwice()
    {
        var hash = new WangDoubleHash(3);
        // This seed equals what WangHash(3) returns for input 0, one mixing round beyond its own
        // seed.
        Assert.Equal(0x0271EFC2u, hash.Seed);
        Assert.Equal(0x8485855Du, hash.GetHash(0));
    }

    [Theory]
    [InlineData(0, 0, 0xFF4C67CAu)]
    [InlineData(1, 0, 0x4F1626A0u)]
    [InlineData(1, 2, 0x39B34C00u)]
    [InlineData(-1, 0, 0x68F27BE2u)]
    public void PcgHashMatchesKnownValues(int x, int y, uint expected) => Assert.Equal(expected, new PcgHash().GetHash(x, y));

    [Fact]
    public void PcgHashUsesOnlyTheFirstTwoWords()
    {
        var hash = new PcgHash();
        // Same value as the row for (1, 0): a missing second word counts as zero, whereas a
        // missing first word throws.
        Assert.Equal(0x4F1626A0u, hash.GetHash(1));
        Assert.Equal(hash.GetHash(1, 2), hash.GetHash(1, 2, 99));
        Assert.Throws<IndexOutOfRangeException>(() => hash.GetHash(Array.Empty<int>()));
    }

    [Theory]
    [InlineData(0, new byte[0], 0u)]
    [InlineData(1, new byte[0], 0x514E28B7u)]
    [InlineData(0, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, 0x76293B50u)]
    public void MurmurHashMatchesPublishedVectors(int seed, byte[] data, uint expected) =>
        Assert.Equal(expected, new MurmurHash(seed).GetHash(data));

    [Fact]
    public void MurmurAndXXHashReadIntegersAsLittleEndianBytes()
    {
        Assert.Equal(0x76293B50u, new MurmurHash(0).GetHash(-1));
        // Each integer becomes four bytes with the lowest first, so 1 is fed as 1, 0, 0, 0.
        Assert.Equal(new MurmurHash(5).GetHash(new[] { 1, 2, 3 }), new MurmurHash(5).GetHash(new byte[] { 1, 0, 0, 0, 2, 0, 0, 0, 3, 0, 0, 0 }));
        var xx = new XXHash(9);
        Assert.Equal(xx.GetHash(new byte[] { 7, 0, 0, 0 }), xx.GetHash(7));
        Assert.Equal(xx.GetHash(new uint[] { 1, 2, 3, 4, 5 }), xx.GetHash(new[] { 1, 2, 3, 4, 5 }));
    }

    [Theory]
    [InlineData(0, new byte[0], 0x02CC5D05u)]
    [InlineData(0, new byte[] { 0x61 }, 0x550D7456u)]
    [InlineData(0, new byte[] { 0x61, 0x62, 0x63 }, 0x32D153FFu)]
    public void XXHashMatchesPublishedVectors(int seed, byte[] data, uint expected) =>
        Assert.Equal(expected, new XXHash(seed).GetHash(data));

    [Fact]
    public void XXHashOfLongInputUsesTheFourLanes()
    {
        // "Nobody inspects the spammish repetition" is the published 39-byte xxHash32 example.
        var text = System.Text.Encoding.ASCII.GetBytes("Nobody inspects the spammish repetition");
        // The 39 bytes make two full 16-byte stripes and a 7-byte tail, so this reaches the lane
        // loop that the short inputs above skip.
        Assert.Equal(0xE2293B2Fu, new XXHash(0).GetHash(text));
    }

    [Fact]
    public void XorShiftSeededWithOneYieldsTheKnownStream()
    {
        var rng = new XorShift(1);
        Assert.Equal(0x00042021u, rng.Next());
        Assert.Equal(0x04080601u, rng.Next());
        Assert.Equal(0x9DCCA8C5u, rng.Next());
    }

    /// <summary>
    /// One is included in the range: 0xFFFFFF80 is so near the top that float rounding already
    /// lifts it to 1.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFFFFu, 1f)]
    [InlineData(0xFFFFFF80u, 1f)]
    [InlineData(0u, 0f)]
    public void ValueMapsTheHashIntoZeroToOne(uint hash, float expected) => Assert.Equal(expected, HashFunction.ToUnit(hash));

    /// <summary>
    /// Expected values are min plus the remainder by the span: 0 + 25 % 10 = 5, and -5 + 4294967295
    /// % 10 = 0. With max below min the count still goes up, 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 25u, 15)]
    [InlineData(0, 10, 25u, 5)]
    [InlineData(-5, 5, 0xFFFFFFFFu, 0)]
    public void IntegerRangeCountsUpFromMin(int min, int max, uint hash, int expected) =>
        Assert.Equal(expected, HashFunction.ToRange(min, max, hash));
}
