/*
 * Covers a mixed set of helpers: text hashing and scrambling, digit formatting, layer masks, scene
 * tree searches, sprite lookup and the store link. The tests are independent of one another; those
 * that touch transforms build their own small tree with a scene fixture.
 */
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;
using Utilities = Pembrik.Common.Util.Util;

namespace Pembrik.Tests.Common.Util;

public class UtilTests
{
    /// <summary>
    /// A record, so the round-trip test can compare the restored object by value.
    /// </summary>
    public sealed record Save(int level, string name);

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void Md5SumIsLowerCaseHex(string text, string expected) => Assert.Equal(expected, Utilities.Md5Sum(text));

    [Theory]
    [InlineData("", "k")]
    [InlineData("hello, world", "key")]
    [InlineData("ünïcödé ✓", "ab")]
    public void XorTwiceGivesTheTextBack(string text, string key)
    {
        var scrambled = Utilities.XOREncryptOrDecrypt(text, key);
        // Scrambling works character by character, so the length is kept even for text outside
        // ASCII.
        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, Utilities.XOREncryptOrDecrypt(scrambled, key));
    }

    /// <summary>
    /// In the second row the key 3, 1 wraps round for the third letter: a ^ 3 = b, b ^ 1 = c, c ^ 3
    /// = `. Empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("ab", "\u0001", "`c")]
    [InlineData("abc", "\u0003\u0001", "bc`")]
    [InlineData("", "key", "")]
    public void XorCyclesTheKeyOverEachCharacter(string text, string key, string expected) =>
        Assert.Equal(expected, Utilities.XOREncryptOrDecrypt(text, key));

    [Fact]
    public void ScrambledJsonRoundTripsOnlyWithTheSameKeyAndSalt()
    {
        var settings = new ObfuscationSettings();
        var data = Utilities.SerializeAndEncrypt(new Save(3, "Ana"), "player", settings);

        Assert.Equal(new Save(3, "Ana"), Utilities.DeserializeAndDecrypt<Save>(data, "player", settings));
        // A different salt, a different key, null and unreadable input all end in null instead of
        // an exception, so callers need a single check for data they cannot use.
        Assert.Null(Utilities.DeserializeAndDecrypt<Save>(data, "player", new ObfuscationSettings("xyz")));
        Assert.Null(Utilities.DeserializeAndDecrypt<Save>(data, "other", settings));
        Assert.Null(Utilities.DeserializeAndDecrypt<Save>(null, "player", settings));
        Assert.Null(Utilities.DeserializeAndDecrypt<Save>("garbage", "player", settings));
    }

    [Theory]
    [InlineData(0u, "0")]
    [InlineData(42u, "42")]
    [InlineData(4294967295u, "4294967295")]
    [InlineData(1000000000u, "1000000000")]
    public void ToCharArrayWritesDigitsToTheStart(uint value, string expected)
    {
        var buffer = new char[12];
        // Filling with 'x' first reveals what the method writes: digits from index 0, and a zero
        // character in the last slot even for the longest number, which has 10 digits.
        Array.Fill(buffer, 'x');

        var count = Utilities.ToCharArray(value, buffer);

        Assert.Equal(expected, new string(buffer, 0, count));
        Assert.Equal('\0', buffer[11]);
    }

    /// <summary>
    /// Mask 10 is binary 1010, so layers 1 and 3 are in it. Layer 33 matches too, because a C# int
    /// shift uses the low five bits of its count: 33 &amp; 31 = 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(10, 2, false)]
    [InlineData(10, 33, true)]
    [InlineData(10, 3, true)]
    public void LayerMaskContainsTheLayersBit(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, mask.Contains(layer));
        Assert.Equal(expected, new LayerMask(mask).Contains(layer));
    }

    [Fact]
    public void FindRecursiveSearchesChildrenBeforeDeeperNodes()
    {
        var scene = new SceneFixture();
        var a = scene.Add("A");
        var deep = scene.Add("Target", scene.Add("B", a));
        var shallow = scene.Add("Target", scene.Add("C"));
        var nested = scene.Add("Leaf", scene.Add("D", shallow));

        // The Target under C is nearer the root, yet the one under A/B wins: a node's direct
        // children are checked first, then each child's branch is searched to its end in order. It
        // is not a level-by-level search.
        Assert.Same(deep.Transform, scene.Root.Transform.FindRecursive("Target"));
        // A path may match below any node; here it is found from the Target under C.
        Assert.Same(nested.Transform, scene.Root.Transform.FindRecursive("D/Leaf"));
        Assert.Null(scene.Root.Transform.FindRecursive("Nothing"));
    }

    [Fact]
    public void ScenePathAndSiblingsHandleRootsWithoutParents()
    {
        var scene = new SceneFixture();
        var play = scene.Add("Play", scene.Add("Panel"));
        var other = scene.Add("Other", play.Transform.Parent!.SceneObject);

        Assert.Equal("/Root/Panel/Play", play.Transform.GetScenePath());
        Assert.Equal("/Root", scene.Root.Transform.GetScenePath());
        play.Transform.SiblingsSetAcitve(false);
        Assert.False(other.ActiveSelf);
        Assert.True(play.ActiveSelf);
        // The root has no parent and thus no siblings to switch, so the call must leave it active
        // and not throw.
        scene.Root.Transform.SiblingsSetAcitve(false);
        Assert.True(scene.Root.ActiveSelf);
    }

    [Fact]
    public void SpriteDictionaryFindsTheFirstEntryOfAnIdExactly()
    {
        // Ids may repeat, in which case the first entry wins, and case counts: "gem" does not find
        // "Gem".
        var sprites = new SpriteDictionary([new("coin", "coin_a"), new("coin", "coin_b"), new("Gem", "gem")]);
        Assert.Equal("coin_a", sprites.GetById("coin"));
        Assert.Null(sprites.GetById("gem"));
    }

    [Fact]
    public void RateUsOpensTheStorePage() => Assert.Equal("market://details?id=com.pembrik.game", OpenURL.StoreLink("com.pembrik.game"));
}
