/*
 * Checks how bought stat levels turn into stat values, prices, perks and character levels, and
 * that they outlast a restart. Each test starts from the small configuration built in the
 * constructor, where a character level holds three stats of 5 levels, so perks fall due at sums of
 * 5 and 10 and the level-up at 15. Buy drives the progression service, and the results are read
 * from the services or from the components in the meta context. Launch builds contexts, services
 * and systems anew, so between two launches in one test progress passes through the settings store
 * alone.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Levels;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.CharacterProgression;

public class StatTests : IDisposable
{
    private static readonly PerkTypeConfig Attack = new() { name = "Attack", boostType = BoostType.AttackBoost };
    private static readonly PerkTypeConfig Gold = new() { name = "Gold", boostType = BoostType.GoldBoost };
    private static readonly PerkTypeConfig DamageSum = new() { name = "DamageSum", boostType = BoostType.DamageSumBoost };

    private readonly TempSettings _settings = new();
    private readonly CharacterProgressionConfig _config;
    private Contexts _contexts = null!;
    private Systems _systems = null!;
    private CharacterStatService _stats = null!;
    private CharacterProgressionService _progression = null!;
    private PerksService _perks = null!;

    public StatTests()
    {
        // The two kinds of boost value differ in scale: the attack perk's 0.25 is a share of one,
        // while the gold perks' 10 and 5 are percent.
        _config = new CharacterProgressionConfig
        {
            maxStatsLevel = 5,
            basicStatLevelPrice = 10,
            basicAttack = 3,
            basicDefence = 1,
            basicHealth = 20,
            statsOnCharacterLevel =
            [
                new() { maxAttack = 12, maxDefence = 5, maxHealth = 10, perk1 = Perk("L0a", Attack, 0.25f), perk2 = Perk("L0b", Gold, 10), levelUpPerk = Perk("L0up", DamageSum, 20) },
                new() { maxAttack = 20, maxDefence = 10, maxHealth = 15, perk1 = Perk("L1a", Gold, 5), perk2 = Perk("L1b", DamageSum, 30), levelUpPerk = Perk("L1up", Gold, 1) },
            ],
        };
        Launch();
    }

    public void Dispose() => _settings.Dispose();

    private static UpgradeLevel Perk(string name, PerkTypeConfig type, float value) => new() { name = name, typeConfig = type, boostValue = value };

    private void Launch()
    {
        // Fresh contexts drop everything held in memory. The services come next because the
        // injector hands them to the systems, and injection has to precede Initialize, the
        // systems' first run.
        _contexts = new Contexts();
        var perks = _perks = new PerksService(_contexts, _config, new SetProgressionConfig());
        _stats = new CharacterStatService(_contexts, _config);
        _progression = new CharacterProgressionService(_contexts, _config, _stats, perks);
        _systems = new Systems().Add(new CharacterProgressionSystem(_contexts)).Add(new PerksSystem(_contexts));
        SystemInjector.Inject(_systems, _settings.Store, perks, _progression, _config, new EnemyConfig(), new LevelTable(new ZoneList(), _ => 0));
        _systems.Initialize();
        _systems.Execute();
    }

    private void Buy(StatType stat, int times)
    {
        // Asking for more levels than a stat can take does no harm: the surplus calls are refused
        // without an exception.
        for (var i = 0; i < times; i++)
            _progression.UpgradeStat(stat);
    }

    [Fact]
    public void TheStatValueIsTheBaseAndTheCurrentLevelsShare()
    {
        Buy(StatType.Attack, 3);

        // One level is worth 12 / 5 cut to a whole 2, so three levels add 6 and not the 7 that 7.2
        // would give; four add 8 in the next check.
        Assert.Equal(3 + 6, _stats.GetStatValue(StatType.Attack));
        Assert.Equal(8, _stats.GetStatBonusValue(StatType.Attack, 4));
        // The price stays at 10 while the character level is 0, however many stat levels are
        // bought; the first level-up raises it to 20.
        Assert.Equal(10, _stats.GetStatPrice());
        Assert.Equal(3, _stats.GetLevelsSum());
    }

    [Fact]
    public void TheFifthTenthAndFifteenthLevelsGrantThePerksAndTheLevelUp()
    {
        var granted = new List<string>();
        // The purchases are spread over the stats because the perks depend on the sum: 4 + 1 makes
        // 5 here, and 5 + 4 + 1 makes 10 below.
        Buy(StatType.Attack, 4);
        Buy(StatType.Defence, 1);
        granted.Add(_contexts.meta.addPerk.perk.name);
        Buy(StatType.Defence, 4);
        Buy(StatType.Health, 1);
        granted.Add(_contexts.meta.addPerk.perk.name);
        Assert.False(_contexts.meta.hasCharacterLevelUp);

        Buy(StatType.Health, 4);
        // Attack 4, Defence 5 and Health 5 make 14, one short of the level-up.
        Assert.False(_contexts.meta.hasCharacterLevelUp);
        Buy(StatType.Attack, 1);

        Assert.Equal(["L0a", "L0b"], granted);
        // The level-up perk is not announced through addPerk, which still holds the perk of the
        // tenth level.
        Assert.Equal("L0b", _contexts.meta.addPerk.perk.name);
        Assert.Equal(1, _contexts.meta.characterLevelUp.level);
        var p = _contexts.meta.characterProgression;
        Assert.Equal((1, 0, 0, 0), (p.characterLevel, p.attackStatLevel, p.defenceStatLevel, p.healthStatLevel));
        // The stat levels are back at 0, yet the finished character level leaves its full
        // maxAttack of 12, not five steps of 2.
        Assert.Equal(3 + 12, _stats.GetStatValue(StatType.Attack));
        Assert.Equal(20, _stats.GetStatPrice());
    }

    [Fact]
    public void AFullStatRefusesMoreLevels()
    {
        Buy(StatType.Attack, 7);

        Assert.Equal(5, _stats.GetStatLevel(StatType.Attack));
        Assert.False(_stats.CanUpgradeStat(StatType.Attack));
    }

    [Theory]
    [InlineData(10, 12)]
    [InlineData(14, 18)]
    public void TheAttackBoostAddsTheRoundedShare(int basicAttack, int expected)
    {
        // The services read the configuration at each call, so the change counts although Launch
        // has already run. Five Defence levels grant the 0.25 attack perk and leave the attack
        // stat at 0. The shares are then 2.5 and 3.5, and halves go to the even number: 10 + 2 and
        // 14 + 4.
        _config.basicAttack = basicAttack;
        Buy(StatType.Defence, 5);

        Assert.Equal(expected, _progression.GetAttack());
    }

    [Fact]
    public void PerkThresholdsMatchTheLevelSumAtTheirGrantAlsoPastTheList()
    {
        var levels = _config.statsOnCharacterLevel;
        Assert.Equal(5, _progression.GetStatsLevelForPerk(levels[0].perk1!));
        Assert.Equal(15, _progression.GetStatsLevelForPerk(levels[0].levelUpPerk!));
        // The second entry's perks come after the 15 levels of the first, so its perk2 is due at
        // 15 + 10. A perk that is not in the list gives 0, as the next check shows.
        Assert.Equal(25, _progression.GetStatsLevelForPerk(levels[1].perk2!));
        Assert.Equal(0, _progression.GetStatsLevelForPerk(Perk("Stray", Gold, 1)));

        // Character level 3 lies past the two configured entries, so the last entry is used again
        // and its perk1 is granted once more after five stat levels.
        _contexts.meta.ReplaceCharacterProgression(3, 0, 0, 0);
        var threshold = _progression.GetStatsLevelForPerk(levels[1].perk1!);
        Buy(StatType.Attack, 5);
        Assert.Equal(_stats.GetLevelsSum(), threshold);
        Assert.Same(levels[1].perk1, _contexts.meta.addPerk.perk);
    }

    [Fact]
    public void DamageSumPerksRaiseTheirOwnLevelAndNotTheHealthLevel()
    {
        Buy(StatType.Attack, 5);
        Buy(StatType.Defence, 5);
        Buy(StatType.Health, 5);

        // A level-up perk is not among the ranked perks, so its level is the count of its type's ranked perks.
        Assert.Equal(1, _contexts.meta.damageSumBoostLevel.value);
        // A boost without any perk stands at -1, since 0 already means the first perk of its type.
        Assert.Equal(-1, _contexts.meta.healthBoostLevel.value);
        Assert.Equal(0, _contexts.meta.attackBoostLevel.value);
        Assert.Equal(0, _contexts.meta.goldBoostLevel.value);
    }

    [Fact]
    public void APerkReachedAfterItWasBoughtKeepsTheBoughtLevelAndIsNoNews()
    {
        // The gold perks up to the second (level 1) bought; the stats then reach the first one (level 0).
        _contexts.meta.ReplaceGoldBoostLevel(1);
        Buy(StatType.Attack, 5);
        Buy(StatType.Defence, 5);

        // The fifth stat level announced the attack perk; the tenth announces nothing, its gold perk is owned.
        Assert.Same(_config.statsOnCharacterLevel[0].perk1, _contexts.meta.addPerk.perk);
        // Reaching the first gold perk would set level 0, but the higher level 1 is kept.
        Assert.Equal(1, _contexts.meta.goldBoostLevel.value);
        // Level 1 adds up the values of both ranked gold perks, 10 and 5 percent. The third gold
        // perk, L1up, is a level-up perk and does not count.
        Assert.Equal(1f + 0.1f + 0.05f, _perks.GetCurrentUpgradeValue(BoostType.GoldBoost), 5);
    }

    [Fact]
    public void LevelsStatsAndPerkLevelsSurviveARestart()
    {
        Buy(StatType.Attack, 5);
        Buy(StatType.Health, 2);
        _contexts.meta.ReplaceGoldBoostLevel(1);
        // This pass lets the systems react to the purchases before the store is reopened; Launch
        // then has just the stored values to start from.
        _systems.Execute();
        _settings.Reopen();

        Launch();

        var p = _contexts.meta.characterProgression;
        Assert.Equal((0, 5, 0, 2), (p.characterLevel, p.attackStatLevel, p.defenceStatLevel, p.healthStatLevel));
        Assert.Equal(0, _contexts.meta.attackBoostLevel.value);
        Assert.Equal(1, _contexts.meta.goldBoostLevel.value);
        Assert.Equal(-1, _contexts.meta.defenceBoostLevel.value);
        // The key is pinned letter by letter, because values already stored under this spelling
        // would no longer be found under another.
        Assert.Equal(5, _settings.Store.GetInt("pbk.characterAttckStat"));
    }
}
