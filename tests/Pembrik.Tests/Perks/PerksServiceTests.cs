/*
 * Checks how PerksService turns character level, stat points and bought ranks into boost values,
 * perk ranks and card sets. The constructor lays out three progression levels with a maxStatsLevel
 * of 5; Progress then stores a level and stat sum in the meta context, from which the service
 * works out its answers. xUnit creates a new instance for each case, so contexts and configs start
 * fresh. The last two tests turn to PerkLevels, the slots that store a bought level for each boost
 * type.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Tests.Perks;

public class PerksServiceTests
{
    /// <summary>
    /// One config per boost type, so perks of the same type share the same typeConfig object.
    /// </summary>
    private static readonly Dictionary<BoostType, PerkTypeConfig> Types =
        Enum.GetValues<BoostType>().ToDictionary(t => t, t => new PerkTypeConfig { name = t.ToString(), boostType = t });

    private static UpgradeLevel Perk(BoostType type, float value) => new() { name = $"{type} {value}", typeConfig = Types[type], boostValue = value };

    private readonly Contexts _contexts = new();
    private readonly CharacterProgressionConfig _config = new() { maxStatsLevel = 5 };
    private readonly SetProgressionConfig _sets = new();
    private readonly PerksService _perks;

    public PerksServiceTests()
    {
        // The gold values 10, 20 and 30 give a different sum for each number of ranks counted:
        // 1.1, 1.3, 1.6. The level-up perk's 99 would stand out at once if it were added, and 2.9
        // is there to tell truncation from rounding.
        _config.statsOnCharacterLevel =
        [
            new() { perk1 = Perk(BoostType.EnemyHealthDecrease, 10), perk2 = Perk(BoostType.GoldBoost, 10) },
            new() { perk1 = Perk(BoostType.EnemyHealthDecrease, 10), perk2 = Perk(BoostType.GoldBoost, 20) },
            new() { perk1 = Perk(BoostType.GoldBoost, 30), perk2 = Perk(BoostType.CardSet, 2.9f), levelUpPerk = Perk(BoostType.GoldBoost, 99) },
        ];
        _perks = new PerksService(_contexts, _config, _sets);
    }

    private void Progress(int level, int statSum) => _contexts.meta.ReplaceCharacterProgression(level, statSum, 0, 0);

    /// <summary>
    /// Boosts with a base of 1 leave a product unchanged and those with a base of 0 leave a sum
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(BoostType.HealthBoost, 0f)]
    [InlineData(BoostType.DamageSumBoost, 1f)]
    [InlineData(BoostType.GoldBoost, 1f)]
    [InlineData(BoostType.BaseDamageBoost, 1f)]
    [InlineData(BoostType.EnemyHealthDecrease, 1f)]
    [InlineData(BoostType.AttackBoost, 0f)]
    [InlineData(BoostType.FreeReroll, 0f)]
    public void WithoutPerksEachTypeHasItsBaseValue(BoostType type, float expected)
    {
        Progress(0, 0);
        Assert.Equal(expected, _perks.GetCurrentUpgradeValue(type));
    }

    /// <summary>
    /// The gold perk of the current level needs a stat sum of 10, twice maxStatsLevel, so 9 is not
    /// enough. At level 1 with 10 points, level 0 is complete and level 1's perk is reached: 1 +
    /// 0.1 + 0.2 = 1.3. Level 5 lies past the list and simply counts all three gold perks.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1f)]
    [InlineData(0, 5, 1f)]
    [InlineData(0, 9, 1f)]
    [InlineData(0, 10, 1.1f)]
    [InlineData(1, 9, 1.1f)]
    [InlineData(1, 10, 1.3f)]
    [InlineData(5, 0, 1.6f)]
    public void PerksCountForCompletedLevelsAndByThresholdOnTheCurrentOne(int level, int statSum, float gold)
    {
        Progress(level, statSum);
        Assert.Equal(gold, _perks.GetCurrentUpgradeValue(BoostType.GoldBoost), 5);
    }

    /// <summary>The gold perks are ranks 0 (10, level 0), 1 (20, level 1) and 2 (30, level 2); the level-up perk is never one.</summary>
    [Theory]
    [InlineData("nothing bought or reached", 0, 0, -1, 1f, false)]
    [InlineData("rank 0 bought", 0, 0, 0, 1.1f, true)]
    [InlineData("rank 0 bought and reached counts once", 0, 10, 0, 1.1f, true)]
    [InlineData("ranks 0 and 1 bought on level 0", 0, 0, 1, 1.3f, true)]
    [InlineData("rank 1 bought on top of rank 0 reached", 1, 9, 1, 1.3f, true)]
    [InlineData("all three bought", 0, 0, 2, 1.6f, true)]
    [InlineData("a level past every listed perk adds no level-up perk", 0, 0, 3, 1.6f, true)]
    [InlineData("completed levels count whatever is stored", 2, 0, -1, 1.3f, true)]
    public void ABoughtPerkCountsAsAReachedOneAndNeverTwice(string name, int level, int statSum, int storedGold, float gold, bool firstActive)
    {
        Progress(level, statSum);
        // The stored number is the highest rank bought, starting at 0, with -1 for none, and it
        // covers the ranks below it. With rank 1 stored on level 1, rank 0 is both bought and
        // reached, yet the result is 1.3 and not 1.4.
        _contexts.meta.ReplaceGoldBoostLevel(storedGold);
        Assert.True(Math.Abs(gold - _perks.GetCurrentUpgradeValue(BoostType.GoldBoost)) < 1e-5f, $"{name}: {_perks.GetCurrentUpgradeValue(BoostType.GoldBoost)}");
        Assert.True(firstActive == _perks.IsActive(_config.statsOnCharacterLevel[0].perk2!), $"{name}: the first gold perk shown as active is {!firstActive}");
    }

    /// <summary>
    /// The two tens are added before they are taken off: 1 - 0.2 = 0.8. Applying them one after the
    /// other would give 0.9 * 0.9 = 0.81.
    /// </summary>
    [Fact]
    public void TwoEnemyHealthPerksOfTenLowerItToEightTenths()
    {
        Progress(2, 0);
        Assert.Equal(0.8f, _perks.GetCurrentUpgradeValue(BoostType.EnemyHealthDecrease), 5);
    }

    [Fact]
    public void RanksCountOnlyPerksOfTheSameType()
    {
        var levels = _config.statsOnCharacterLevel;
        // Two gold perks come before this one in the tree, so its rank is 2; the health perks
        // between them are not counted.
        Assert.Equal(2, _perks.GetLevelOfUpgrade(levels[2].perk1!));
        Assert.Equal(1, _perks.GetLevelOfUpgrade(levels[1].perk1!));
        Assert.Equal(3, _perks.GetLevelOfUpgrade(levels[2].levelUpPerk!));
        Assert.Equal(20f, _perks.GetUpgradeValueFromTree(levels[1].perk2!));
        // The level-up perk does get a rank, 3, but it adds no value from the tree.
        Assert.Equal(0f, _perks.GetUpgradeValueFromTree(levels[2].levelUpPerk!));
    }

    [Fact]
    public void ACardSetPerkTruncatesItsValueToASetIndex()
    {
        // Four sets exist, so rounding 2.9 up to 3 would return a wrong set that fails the check,
        // not run past the list.
        _sets.sets = Enumerable.Range(0, 4).Select(i => new ItemsSetConfig { name = "S" + i, items = [new WeightedCellItem()] }).ToList();

        Assert.Same(_sets.sets[2].items, _perks.GetCardSets(_config.statsOnCharacterLevel[2].perk2!));
    }

    [Fact]
    public void TheStoredLevelReadsZeroUntilAllNineAreLoaded()
    {
        // A single loaded level is not enough: the 3 stays hidden behind 0 until the loop has
        // written the other slots.
        _contexts.meta.SetGoldBoostLevel(3);
        Assert.Equal(0, _perks.GetCurrentUpgradeLevel(BoostType.GoldBoost));

        foreach (var slot in PerkLevels.All.Where(s => s.Type != BoostType.GoldBoost))
            slot.Write(_contexts.meta, 1);

        Assert.Equal(3, _perks.GetCurrentUpgradeLevel(BoostType.GoldBoost));
        Assert.Equal(1, _perks.GetCurrentUpgradeLevel(BoostType.CardSet));
    }

    [Fact]
    public void EveryPerkTypeHasItsOwnStoredKey()
    {
        // The slots must cover the whole enum, and no two may share a key, or one type's level
        // would overwrite another's.
        Assert.Equal(Enum.GetValues<BoostType>().Length, PerkLevels.All.Select(s => s.Type).Distinct().Count());
        Assert.Equal(PerkLevels.All.Count, PerkLevels.All.Select(s => s.Key).Distinct().Count());
        // The literal pins the key, since a renamed one would leave levels saved under the old
        // name unread.
        Assert.Equal("pbk.defence_BoostLevel", PerkLevels.Find(BoostType.DefenceBoost)!.Key);
    }
}
