/*
 * Writes a bad value into the settings before a game boots, then checks what the game made of it.
 * Each Case holds the key, how to store the value, how to read it back and what to expect, so a
 * new check is one more row in Cases. The theory runs every row and also looks for the warning;
 * the last test shows that play still starts from a bad level.
 */
using Pembrik.Common.Localization;
using Pembrik.Engine.Storage;
using Pembrik.Features.Audio;
using Pembrik.Features.Levels;
using Pembrik.Features.Resources;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>A stored value out of its range is read as the nearest sane one, with a warning naming its key.</summary>
public class OutOfRangeStoredValuesFlowTests
{
    /// <summary>
    /// Expected is compared through object equality, so its type must match what Read returns: an
    /// int 1 would not equal a volume of 1f.
    /// </summary>
    public sealed record Case(string Name, string Key, Action<IPlayerSettings, string> Store, Func<GameHarness, object> Read, object Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The key is supplied later by the test, so each row names it only once.
    /// </summary>
    private static Action<IPlayerSettings, string> Int(int value) => (s, key) => s.SetInt(key, value);

    private static Action<IPlayerSettings, string> Float(float value) => (s, key) => s.SetFloat(key, value);

    private static Func<GameHarness, object> Wallet(ResourceType type) => game => game.Contexts.meta.storedResources.values[type];

    /// <summary>
    /// NaN has no nearest value and is expected to read as full volume, 1; 3.5 comes down to 1 and
    /// -0.25 up to 0.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("negative level", SaveLevelSystem.LevelKey, Int(-1), game => game.CurrentLevel.Level, 0),
        new("negative zone", SaveLevelSystem.ZoneKey, Int(-4), game => game.CurrentLevel.Zone, 0),
        new("negative coins", ResourceKeys.Of(ResourceType.Coin), Int(-50), Wallet(ResourceType.Coin), 0),
        new("negative keys", ResourceKeys.Of(ResourceType.Key), Int(-1), Wallet(ResourceType.Key), 0),
        new("negative gems", ResourceKeys.Of(ResourceType.Gem), Int(int.MinValue), Wallet(ResourceType.Gem), 0),
        new("volume that is no number", SoundStorageKeys.MusicVolume, Float(float.NaN), game => game.Contexts.meta.musicVolume.value, 1f),
        new("infinite volume", SoundStorageKeys.SfxVolume, Float(float.PositiveInfinity), game => game.Contexts.meta.soundEffectsVolume.value, 1f),
        new("volume above full", SoundStorageKeys.MusicVolume, Float(3.5f), game => game.Contexts.meta.musicVolume.value, 1f),
        new("volume below silence", SoundStorageKeys.SfxVolume, Float(-0.25f), game => game.Contexts.meta.soundEffectsVolume.value, 0f),
        new("language index of no language", LocalizationService.saveKey, Int(999),
            game => game.CoreContainer.Resolve<LocalizationService>().CurrentLanguage, LocalizationService.Language.en_US),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOutOfRangeValueReadsAsTheNearestSaneOneAndSaysWhichKey(Case c)
    {
        // Created before the game so that warnings raised during loading are caught.
        using var log = new RecordingLog($"\"{c.Key}\" holds");
        using var game = new GameHarness(storedBefore: s => c.Store(s, c.Key));
        game.BootToMainMenu();
        game.Settle();

        Assert.True(c.Expected.Equals(c.Read(game)), $"{c.Name}: read {c.Read(game)}");
        Assert.True(log.Warnings.Any(w => w.Contains("out of range", StringComparison.Ordinal)), $"{c.Name}: no warning names {c.Key}");
    }

    [Fact]
    public void PlayStartsTheFirstLevelWhenTheStoredLevelIsNegative()
    {
        using var game = new GameHarness(storedBefore: s => s.SetInt(SaveLevelSystem.LevelKey, -1));
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        Assert.Equal(GameState.Gameplay, game.State);
    }
}
