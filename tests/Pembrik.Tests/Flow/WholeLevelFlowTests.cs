using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.Resources;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>
/// The first level played from the main menu to its end screen on the real boot, only through the pointer, with a
/// fixed seed. Its numbers document the first levels' balance: the first has 2 waves (two slimes of 32 health hitting
/// for 3, then a goblin of 50 hitting for 4; 3 and 5 coins each) against a character of 21 health whose six starting
/// items score 11 points a spin before the torch lights its neighbours and whose attack adds 2 to each hit; the second
/// starts with only four items, so a run that takes nothing falls in it.
/// </summary>
public class WholeLevelFlowTests
{
    internal const int Seed = 7;
    private const int Waves = 2;
    private static readonly int CoinsOfAllEnemies = 3 + 3 + 5;

    [Fact]
    public void TakingTheBestOfferEachTimeWinsTheFirstLevelInAboutSixSpinsAndTheRewardSurvivesARestart()
    {
        using var game = new GameHarness(seed: Seed);
        game.BootToMainMenu();
        var run = new LevelPlaythrough(game, OfferAnswer.ChooseBest);

        run.PlayToTheEnd();

        Assert.Equal(GameResult.Success, game.GameState.CurrentGameResult);
        Assert.InRange(run.Spins, 4, 8);
        Assert.False(run.ReviveOffered);
        var fight = game.Contexts.game;
        Assert.Equal(run.Spins, fight.spinCount.value);
        Assert.Equal(Waves - 1, fight.wave.waveIndex);
        Assert.DoesNotContain(fight.GetEntities(), e => e.isEnemy && !e.isKilled);
        Assert.InRange(fight.playerEntity!.health.value, 1, 20);
        // Every chosen item joins the six the level starts with, but candles burn out after three spins on the board,
        // and a chosen bomb eats coins for good: nothing else leaves the collection.
        var collection = fight.GetGroup(GameMatcher.DrawItem).GetEntities().Select(e => e.drawItem.itemConfig.name).ToList();
        Assert.InRange(collection.Count(name => name == "Candle"), 0, run.ItemsChosen.Count(name => name == "Candle") - 1);
        var joined = game.Contexts.meta.currentLevel.levelConfig.availableItems.Select(item => item.name).Concat(run.ItemsChosen).ToList();
        var coinsEaten = joined.Count(name => name == "Coin") - collection.Count(name => name == "Coin");
        Assert.InRange(coinsEaten, 0, run.ItemsChosen.Contains("Bomb") ? 2 : 0);
        Assert.Equal(joined.Where(name => name is not ("Coin" or "Candle")).Order(), collection.Where(name => name is not ("Coin" or "Candle")).Order());
        Assert.Equal(run.OffersAnswered, run.ItemsChosen.Count);

        // The drops are in the wallet already; the end screen offers the same again as the run's bonus.
        Assert.Equal(CoinsOfAllEnemies, Wallet(game));
        Assert.Equal(CoinsOfAllEnemies.ToString(), game.Find(GameOverReward.BonusName).GetComponent<Label>()!.Text);

        CollectAndLeave(game);

        Assert.Equal((0, 1), game.CurrentLevel);
        Assert.Equal(2 * CoinsOfAllEnemies, StoredWalletAfterARestart(game));
    }

    [Fact]
    public void AGameStoredToStartInPlayStartsWithTheHeroOnTheBoardAndWinsTheFirstLevelAsFromTheMenu()
    {
        using var game = new GameHarness(seed: Seed, storedBefore: s =>
            s.SetInt(Features.GameStateMachine.GameStateService.StartingStateKey, (int)GameState.Gameplay));
        Assert.True(game.Boot(), game.BootStrapper?.Failure?.ToString());

        // No press on Play: the game goes into play by itself, with the hero spawned for the level.
        game.StepUntil(() => game.State == GameState.Gameplay, "play, without a press");
        Assert.NotNull(game.Contexts.game.playerEntity);
        var run = new LevelPlaythrough(game, OfferAnswer.ChooseBest);
        run.PlayToTheEnd();

        Assert.Equal(GameResult.Success, game.GameState.CurrentGameResult);
        Assert.InRange(run.Spins, 4, 8);
        Assert.DoesNotContain(game.Contexts.game.GetEntities(), e => e.isEnemy && !e.isKilled);
        Assert.Equal(CoinsOfAllEnemies, Wallet(game));
    }

    [Fact]
    public void SkippingEveryOfferLosesTheSecondLevelAndGivingUpTheReviveEndsItWithTheDropsAsItsTally()
    {
        using var game = new GameHarness(seed: Seed, storedBefore: s => s.SetInt(Features.Levels.SaveLevelSystem.LevelKey, 1));
        game.BootToMainMenu();
        var run = new LevelPlaythrough(game, OfferAnswer.Skip);

        run.PlayToTheEnd();

        Assert.Equal(GameResult.Failure, game.GameState.CurrentGameResult);
        Assert.True(run.ReviveOffered, "a rewarded revive is offered before the run is lost");
        Assert.InRange(run.Spins, 6, 20);
        Assert.Equal(0, run.PlayerHealth[^1]);
        var fight = game.Contexts.game;
        Assert.Equal(run.OffersAnswered, fight.itemSkipCount.value);
        // Nothing offered joined the four starting items; only the seed's coins did.
        var starting = game.Contexts.meta.currentLevel.levelConfig.availableItems.Select(item => item.name).ToHashSet();
        Assert.All(fight.GetGroup(GameMatcher.DrawItem).GetEntities(), item => Assert.Contains(item.drawItem.itemConfig.name, starting));
        // The fall comes in the first wave, at its second slime, after the first slime and the goblin are down.
        Assert.Equal((0, 2), (fight.wave.waveIndex, fight.wave.enemyIndex));
        var dropsBeforeTheFall = 3 + 5;
        Assert.Equal(dropsBeforeTheFall, Wallet(game));
        Assert.Equal(dropsBeforeTheFall.ToString(), game.Find(GameOverReward.BonusName).GetComponent<Label>()!.Text);
        Assert.True(game.IsOpen(LevelPlaythrough.ResultPanelName(GameResult.Failure)));
        Assert.False(game.IsOpen(LevelPlaythrough.ResultPanelName(GameResult.Success)));

        CollectAndLeave(game);

        Assert.Equal((0, 1), game.CurrentLevel);
        Assert.Equal(2 * dropsBeforeTheFall, StoredWalletAfterARestart(game));
    }

    private static int Wallet(GameHarness game) => game.Contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Coin);

    /// <summary>Presses Collect, waits for the bonus to land and for the next level to load.</summary>
    internal static void CollectAndLeave(GameHarness game)
    {
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
        game.WaitForLevelLoad();
        game.StepUntil(() => game.State == GameState.MainMenu, "the main menu");
        game.Settle(60);
    }

    /// <summary>Quits the game as the window does, then reads the wallet from a fresh store on the same data folder.</summary>
    private static int StoredWalletAfterARestart(GameHarness game)
    {
        game.Setup.ApplicationEvents.OnApplicationQuit();
        return new PlayerSettingsStore(game.DataFolder).GetInt(ResourceKeys.Of(ResourceType.Coin));
    }
}

/// <summary>
/// A lost level of the second zone, played to its end as <see cref="WholeLevelFlowTests"/> plays the first; a class of
/// its own so that it runs beside those whole levels rather than after them.
/// </summary>
public class SecondZoneLossFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterALostLevelOfTheSecondZoneCollectLoadsItAgain(bool watchTheDoubleVideoFirst)
    {
        using var game = new GameHarness(seed: WholeLevelFlowTests.Seed, storedBefore: s =>
        {
            s.SetInt(Features.Levels.SaveLevelSystem.ZoneKey, 1);
            s.SetInt(Features.Levels.SaveLevelSystem.LevelKey, 1);
            // A character grown as far as a player who reaches the caves, so the lost run still drops some coins.
            s.SetInt(Features.CharacterProgression.ProgressionKeys.CharacterLevel, 1);
        });
        game.BootToMainMenu();
        new LevelPlaythrough(game, OfferAnswer.Skip).PlayToTheEnd();
        Assert.Equal(GameResult.Failure, game.GameState.CurrentGameResult);

        if (watchTheDoubleVideoFirst)
        {
            game.StepUntil(() => game.Find(GameOverReward.DoubleButton).GetComponent<Button>()!.IsInteractable(), "the double button");
            game.ClickButton(GameOverReward.DoubleButton);
            // The video's end card stays over the end screen, taking its clicks, until it is closed.
            game.Host.Step(4 * 60);
            game.ClickButton(RewardedVideoScreen.CloseButton);
        }
        WholeLevelFlowTests.CollectAndLeave(game);

        Assert.Equal((1, 1), game.CurrentLevel);
    }
}
