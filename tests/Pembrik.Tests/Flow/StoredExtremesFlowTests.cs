using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Audio;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Collectibles;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Haptics;
using Pembrik.Features.Levels;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Every stored number at the ends of the 32-bit range: the game boots, reads the nearest allowed value with a
/// warning naming the key, keeps that value, and plays a few spins with sane prices, health and wallet.
/// </summary>
public static class StoredExtremes
{
    /// <summary>A stored key and the values its rule allows (flags allow any: every value but 0 is on).</summary>
    public sealed record Key(string Name, int Lowest, int Highest)
    {
        public override string ToString() => Name;
    }

    // The shipped content: three stat levels a character level, a skin of three tokens.
    private const int MaxStat = 3;

    public static IEnumerable<Key> Keys =>
    [
        new(GameStateService.StartingStateKey, (int)GameState.MainMenu, (int)GameState.Gameplay),
        new(SaveLevelSystem.LevelKey, 0, int.MaxValue),
        new(SaveLevelSystem.ZoneKey, 0, int.MaxValue),
        new(LevelAttemptSystem.AttemptKey, 1, int.MaxValue),
        .. Enum.GetValues<ResourceType>().Select(type => new Key(ResourceKeys.Of(type), 0, int.MaxValue)),
        new(ProgressionKeys.CharacterLevel, 0, CharacterStatService.MaxCharacterLevel),
        new(ProgressionKeys.AttackStat, 0, MaxStat),
        new(ProgressionKeys.DefenceStat, 0, MaxStat),
        new(ProgressionKeys.HealthStat, 0, MaxStat),
        new(PlayerStatsStorage.MaxHpKey, 1, int.MaxValue),
        .. PerkLevels.All.Select(slot => new Key(slot.Key, PerkLevels.None, PerkCount(slot.Type))),
        .. Enum.GetValues<Rarity>().Select(rarity => new Key(SkinKeys.MultiplierOf(rarity), 1, SkinService.MaxPriceMultiplier)),
        new(SkinKeys.UnlockTokens + "Shadow", 0, 2),
        new(LocalizationService.saveKey, 0, Enum.GetValues<LocalizationService.Language>().Max(l => (int)l)),
        new(SkinKeys.Unlocked + "Ranger", int.MinValue, int.MaxValue),
        new(SoundStorageKeys.Music, int.MinValue, int.MaxValue),
        new(SoundStorageKeys.Sfx, int.MinValue, int.MaxValue),
        new(HapticStorageKeys.HapticDisabled, int.MinValue, int.MaxValue),
        new(AdsConsoleCommands.AvailableKey, int.MinValue, int.MaxValue),
        new(OnboardingService.TutorialKeyPrefix + "first_level", int.MinValue, int.MaxValue),
        // The claim of the first level's key: a flag, so any value but 0 means taken (the key is not shown again).
        new(CollectibleKeys.For(0, 0, Pickups.KeySpot), int.MinValue, int.MaxValue),
        // A claim for a place past the last zone: read by no level, kept as it is.
        new(CollectibleKeys.For(int.MaxValue, int.MinValue, Pickups.KeySpot), int.MinValue, int.MaxValue),
    ];

    /// <summary>A perk level is a rank among the character levels' perks of its type.</summary>
    private static int PerkCount(BoostType type) => ShippedPerks.Value.Count(perk => perk.typeConfig.type == type);

    private static readonly Lazy<List<UpgradeLevel>> ShippedPerks = new(() =>
        PerksService.PerkListOf(GameContent.Load(ContentFolder.Find()).All<CharacterProgressionConfig>().Single()));

    public static IEnumerable<object?[]> Rows =>
        Keys.SelectMany(key => new[] { int.MinValue, int.MaxValue }.Select(value => new object?[] { key, value }));

    public static void Check(Key key, int value)
    {
        using var log = new RecordingLog(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\"{key.Name}\" holds {value},"));
        using var game = new GameHarness(storedBefore: s => s.SetInt(key.Name, value));
        Assert.True(game.Boot(), $"{key}: {game.BootStrapper?.Failure}");
        game.StepUntil(() => game.State is GameState.MainMenu or GameState.Gameplay, "a state to play from");
        if (game.State == GameState.MainMenu)
            game.WaitForTheMainMenu();

        var play = new LevelPlaythrough(game, OfferAnswer.ChooseBest);
        play.Play(spins: 3);

        var meta = game.Contexts.meta;
        Assert.All(meta.storedResources.values.Values, amount => Assert.True(amount >= 0, $"{key} = {value}: the wallet holds {amount}"));
        Assert.True(game.CoreContainer.Resolve<CharacterStatService>().GetStatPrice() > 0, $"{key} = {value}: a stat costs nothing or less");
        var skins = game.CoreContainer.Resolve<SkinService>();
        Assert.All(skins.GetSkinsConfig().skins, skin => Assert.True(skins.GetTokenPrice(skin).amount > 0, $"{key} = {value}: {skin.name} costs {skins.GetTokenPrice(skin).amount}"));
        if (game.Contexts.game.playerEntity is { hasHealth: true, hasMaxHealth: true } player)
        {
            Assert.InRange(player.health.value, 0, player.maxHealth.value);
            var text = game.Find("Health Text").GetComponent<Label>()!.Text;
            Assert.DoesNotContain("-", text, StringComparison.Ordinal);
        }
        var outside = value < key.Lowest || value > key.Highest;
        Assert.True(outside == log.Warnings.Any(w => w.Contains("out of range", StringComparison.Ordinal)),
            $"{key} = {value}: warned {string.Join(" | ", log.Warnings)}");
        Assert.InRange(game.Settings.GetInt(key.Name), key.Lowest, key.Highest);
        Assert.True(play.Spins >= 3 || game.State == GameState.GameOver, $"{key} = {value}: {play.Spins} spins");
    }
}

public sealed class StoredExtremesFlowTestsFirst
{
    public static IEnumerable<object?[]> Cases => Shards.Of(StoredExtremes.Rows, 0, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameReadsTheNearestAllowedValueAndPlays(StoredExtremes.Key key, int value) => StoredExtremes.Check(key, value);
}

public sealed class StoredExtremesFlowTestsSecond
{
    public static IEnumerable<object?[]> Cases => Shards.Of(StoredExtremes.Rows, 1, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameReadsTheNearestAllowedValueAndPlays(StoredExtremes.Key key, int value) => StoredExtremes.Check(key, value);
}

public sealed class StoredExtremesFlowTestsThird
{
    public static IEnumerable<object?[]> Cases => Shards.Of(StoredExtremes.Rows, 2, 3);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameReadsTheNearestAllowedValueAndPlays(StoredExtremes.Key key, int value) => StoredExtremes.Check(key, value);
}
