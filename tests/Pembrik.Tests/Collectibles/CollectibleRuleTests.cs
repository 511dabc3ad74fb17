/*
 * Pins four small rules and one text format by calling static methods with plain numbers, without
 * booting the game. Each theory row is one worked case, chosen mostly at the edge of its rule, so
 * a changed rounding, clamp or comparison shows up as a single failing row.
 */
using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Collectibles;
using Pembrik.Features.CombatViews;
using Pembrik.Features.Waves;

namespace Pembrik.Tests.Collectibles;

/// <summary>The small rules of this set in numbers: keys' visibility and storage keys, the enemy-health scaling, the popups' fan, the level's progress.</summary>
public class CollectibleRuleTests
{
    /// <summary>
    /// Keys show when the completed levels are a multiple of 3, zero included, and fewer than 3
    /// keys are held.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(6, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 2, false)]
    public void KeysShowEveryFewLevelsWhileFewerThanThreeAreHeld(int completed, int keys, bool shown) =>
        Assert.Equal(shown, EnableKeySystem.KeysShow(completed, keys, numLevelsForKeys: 3));

    /// <summary>
    /// Coordinates are written with three decimals and a point, and a tiny negative keeps its sign
    /// as -0.000. The text is the storage key, so a changed format would lose claims already
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1.25f, -0.5f, 0f, "pbk.collectible_0_3_(1.250, -0.500, 0.000)")]
    [InlineData(2, 0, -0.0004f, 12f, 1f, "pbk.collectible_2_0_(-0.000, 12.000, 1.000)")]
    public void AClaimIsStoredByZoneLevelAndPlace(int zone, int level, float x, float y, float z, string key) =>
        Assert.Equal(key, CollectibleKeys.For(zone, level, new Vector3(x, y, z)));

    /// <summary>
    /// The result is health * bonus * (1 + growth * loops): 100 * 0.8 * 1.5 gives 120. Negative
    /// loops count as 0, and a half is not rounded up, so 4.5 gives 4 and 22.5 gives 22.
    /// </summary>
    [Theory]
    // max health, perk bonus, growth per loop, loops, expected
    [InlineData(100, 0.8f, 0.5f, 1, 120)]
    [InlineData(100, 1f, 0.5f, -2, 100)]
    [InlineData(30, 1f, 1.25f, 0, 30)]
    [InlineData(30, 1f, 1.25f, 2, 105)]
    [InlineData(5, 0.9f, 0f, 0, 4)]
    [InlineData(25, 0.9f, 0f, 0, 22)]
    public void EnemyHealthGrowsPerLoopAndShrinksByThePerk(int health, float bonus, float perLoop, int loops, int expected) =>
        Assert.Equal(expected, DecreaseEnemyHealthUpgradeSystem.ScaledHealth(health, bonus, perLoop, loops));

    [Fact]
    public void DamageNumbersFanOutInASequenceOfSix()
    {
        // The size runs through 0, 16.7 and 33.3 while even indexes are positive and odd ones
        // negative, so the pattern repeats after six. Rounding to one decimal keeps the expected
        // list readable.
        var angles = Enumerable.Range(0, 12).Select(DamagePopup.AngleOf).Select(a => MathF.Round(a, 1)).ToArray();
        Assert.Equal([0f, -16.7f, 33.3f, 0f, 16.7f, -33.3f, 0f, -16.7f, 33.3f, 0f, 16.7f, -33.3f], angles);
        Assert.Equal(Vector3.UnitY, DamagePopup.Direction(0f));
        Assert.True(DamagePopup.Direction(33.3f).X < 0, "a positive angle turns up towards the left");
    }

    [Theory]
    [InlineData(0, 0, 0.25f)]
    [InlineData(0, 2, 0.75f)]
    [InlineData(1, 0, 1f)]
    public void TheLevelsProgressIsTheShareOfEncountersBeaten(int wave, int encounter, float expected)
    {
        // There are 3 + 1 encounters, and the current one counts as beaten: encounter 2 of wave 0
        // gives 3 / 4.
        var waves = new List<WaveConfig>
        {
            new() { content = [new(), new(), new()] },
            new() { content = [new()] },
        };
        Assert.Equal(expected, LevelProgressSystem.Progress(waves, wave, encounter), 4);
    }
}
