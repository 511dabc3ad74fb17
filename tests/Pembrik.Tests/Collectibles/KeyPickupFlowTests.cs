using Pembrik.Content.Configs;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.Collectibles;
using Pembrik.Features.Levels;
using Pembrik.Features.Resources;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Collectibles;

/// <summary>The key on the hero's way: taken by the first run, stored with its claim at once, paid once, and gone on the next showing.</summary>
public class KeyPickupFlowTests
{
    private static bool KeyInScene(GameHarness game, out bool active)
    {
        var found = game.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()).FirstOrDefault(o => o.Name == Pickups.KeyName);
        active = found is { ActiveSelf: true };
        return found is not null;
    }

    [Fact]
    public void TheRunTakesTheKeyWhichIsStoredWithItsClaimAtOnceAndPaidOnce()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        Assert.True(KeyInScene(game, out var shown) && shown, "the first level shows its key");
        var claim = CollectibleKeys.For(0, 0, Pickups.KeySpot);

        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.hasWave, "the end of the first run");
        game.Settle(30);

        Assert.Equal(1, game.Contexts.meta.storedResources.values[ResourceType.Key]);
        Assert.Equal(0, game.Contexts.meta.roundResources.values.GetValueOrDefault(ResourceType.Key));
        Assert.False(KeyInScene(game, out _), "the taken key is gone");
        // Mid-level, without a quit: a kill here keeps both the claim and the key it gave.
        var midLevel = new PlayerSettingsStore(game.DataFolder);
        Assert.Equal((1, 1), (midLevel.GetInt(claim), midLevel.GetInt(ResourceKeys.Of(ResourceType.Key))));

        game.TypeInConsole("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
        game.WaitForLevelLoad();
        game.Settle(120);

        Assert.Equal(1, game.Contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Key));
        // One level done of the two a key needs: the second level's key stays hidden.
        Assert.True(KeyInScene(game, out var secondShown) && !secondShown, "the second level hides its key");
        game.Setup.ApplicationEvents.OnApplicationQuit();
        Assert.Equal(1, new PlayerSettingsStore(game.DataFolder).GetInt(ResourceKeys.Of(ResourceType.Key)));

        // The first level shown again, after a restart: its claimed key is removed.
        using var again = new GameHarness(dataFolder: game.DataFolder, storedBefore: s =>
        {
            s.SetInt(SaveLevelSystem.ZoneKey, 0);
            s.SetInt(SaveLevelSystem.LevelKey, 0);
        });
        again.BootToMainMenu();
        again.Settle(10);
        Assert.False(KeyInScene(again, out _), "a claimed key does not come back");
    }

    [Fact]
    public void WithoutLastingPickupsATakenKeyCountsForTheRunAloneWhileOneClaimedBeforeStaysGone()
    {
        var claim = CollectibleKeys.For(0, 0, Pickups.KeySpot);
        using (var game = new GameHarness(development: true))
        {
            game.Setup.Content!.All<CollectibleConfig>().Single().persistentCollectibles = false;
            game.BootToMainMenu();
            Assert.True(KeyInScene(game, out var shown) && shown, "the first level shows its key");

            game.ClickButton(MainMenuScreen.PlayButton);
            game.StepUntil(() => game.Contexts.game.hasWave, "the end of the first run");
            game.Settle(30);

            // Not taken for good: the key joins the run's tally, paid when the level is left, and no claim is kept.
            Assert.Equal(1, game.Contexts.meta.roundResources.values.GetValueOrDefault(ResourceType.Key));
            Assert.Equal(0, game.Contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Key));
            Assert.False(KeyInScene(game, out _), "the taken key is gone");
            Assert.False(new PlayerSettingsStore(game.DataFolder).HasKey(claim), "the claim was stored");
        }

        // A claim stored while pickups lasted still takes the key away.
        using var claimed = new GameHarness(storedBefore: s => s.SetInt(claim, 1));
        claimed.Setup.Content!.All<CollectibleConfig>().Single().persistentCollectibles = false;
        claimed.BootToMainMenu();
        claimed.Settle(10);
        Assert.False(KeyInScene(claimed, out _), "a key claimed earlier came back");
    }
}
