/*
 * Checks how leaving a level moves the game on: which zone and level come next, what is stored,
 * how attempts, entity ids and the zone component change, and what happens when a load fails or is
 * asked for twice. The usual path is BootedAt, which boots on a chosen stored level, then Finish,
 * which plays to game over, then Continue and WaitForLevelLoad before the result is read. The last
 * two tests load stages through the console instead. Zones and levels count from zero throughout.
 */
using Pembrik.Common.Framework;
using Pembrik.Features.Levels;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

public class LevelFlowTests
{
    /// <summary>
    /// Writes the stored level before the boot, so the boot itself loads it. The caller owns the
    /// returned game and disposes it; buildLevel lets a test swap the builder of a level scene by
    /// its name.
    /// </summary>
    private static GameHarness BootedAt(int zone, int level, Func<string, Action<Engine.Scenes.Scene>>? buildLevel = null)
    {
        var game = new GameHarness(development: true, buildLevel: buildLevel, storedBefore: s =>
        {
            s.SetInt(SaveLevelSystem.ZoneKey, zone);
            s.SetInt(SaveLevelSystem.LevelKey, level);
        });
        game.BootToMainMenu();
        game.Settle();
        return game;
    }

    /// <summary>
    /// Must be called from the main menu. The state request is only taken up in a later frame,
    /// hence the wait before the console command, whose answer is checked to prove that it
    /// understood the result's name.
    /// </summary>
    private static void Finish(GameHarness game, GameResult result)
    {
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        Assert.Equal($"finishing with {result}", game.Setup.Console!.Execute($"FinishLevel {result}"));
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        Assert.Equal(result, game.GameState.CurrentGameResult);
    }

    /// <summary>
    /// A zone has four levels, so a win on (0, 3) leads to (1, 0), while a failure keeps the same
    /// pair. The zone number itself is not wrapped: after (2, 3) it is stored as 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, GameResult.Success, 0, 1)]
    [InlineData(0, 3, GameResult.Success, 1, 0)]
    [InlineData(2, 3, GameResult.Success, 3, 0)] // past the last zone: zone number 3 plays zone 1 again
    [InlineData(0, 1, GameResult.Failure, 0, 1)]
    public void ContinuingAfterGameOverLoadsTheNextLevelOrTheSameOneAndStoresIt(
        int zone, int level, GameResult result, int expectedZone, int expectedLevel)
    {
        using var game = BootedAt(zone, level);

        Finish(game, result);
        game.Continue();
        game.WaitForLevelLoad();

        Assert.Equal((expectedZone, expectedLevel), game.CurrentLevel);
        Assert.Equal((expectedZone, expectedLevel), game.StoredLevel);
        Assert.Equal((GameState.MainMenu, GameResult.None), (game.State, game.GameState.CurrentGameResult));
    }

    [Fact]
    public void ASuccessWaitsForTheCoinRewardBeforeGameOver()
    {
        using var game = BootedAt(0, 0);
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.Settle();
        var delay = game.CoreContainer.Resolve<Pembrik.Content.Configs.EnemyConfig>();

        game.Setup.Console!.Execute("FinishLevel Success");
        // The durations are seconds, turned into frames at 60 a second, and the test stops three
        // frames short: a total of 1.5 seconds would give 90 - 3 = 87 frames. The game must still
        // be in gameplay there.
        game.Host.Step((int)((delay.dropDuration + delay.collectDuration + delay.collectDelay) * 60) - 3);

        Assert.Equal(GameState.Gameplay, game.State);
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
    }

    [Fact]
    public void AttemptsCountLoadsOfALevelAndStartAgainAfterASuccess()
    {
        using var game = BootedAt(0, 0);
        // The load during the boot already counts as the first attempt.
        Assert.Equal(1, game.Contexts.meta.currentLevelAttempt.value);

        Finish(game, GameResult.Failure);
        game.Continue();
        game.WaitForLevelLoad();
        Assert.Equal(2, game.Contexts.meta.currentLevelAttempt.value);

        Finish(game, GameResult.Success);
        game.Continue();
        game.WaitForLevelLoad();
        // The count belongs to the level now loaded: the win ended the old count at 2, and loading
        // the next level makes it 1 again, in the context and in the settings.
        Assert.Equal(1, game.Contexts.meta.currentLevelAttempt.value);
        Assert.Equal(1, game.Settings.GetInt(LevelAttemptSystem.AttemptKey));
    }

    [Fact]
    public void MovingOnWithinAZoneLeavesTheZoneComponentAlone()
    {
        using var game = BootedAt(0, 0);
        var zoneEntity = game.Contexts.meta.currentZoneEntity;
        var zoneChanges = 0;
        // Subscribed after the boot, so only replacements made by moving from (0, 0) to (0, 1) are
        // counted.
        game.Contexts.meta.GetGroup(MetaMatcher.CurrentZone).OnEntityUpdated += (_, _, _, _, _) => zoneChanges++;

        Finish(game, GameResult.Success);
        game.Continue();
        game.WaitForLevelLoad();

        Assert.Equal(0, zoneChanges);
        Assert.Same(zoneEntity, game.Contexts.meta.currentZoneEntity);
    }

    [Fact]
    public void ALevelUnloadEmptiesTheGameContextSoIdsStartAgain()
    {
        using var game = BootedAt(0, 0);
        // The two extra entities push the id counter up before the level is left.
        game.Contexts.game.CreateEntity();
        game.Contexts.game.CreateEntity();

        Finish(game, GameResult.Failure);
        game.Continue();
        game.WaitForLevelLoad();

        // The new level's own objects have entities of their own by now; counting had to start again below them.
        var fresh = game.Contexts.game.CreateEntity();
        // A counter carried over from the old level would run ahead of the entity count, because
        // the old entities are gone while their ids stay used up.
        Assert.True(fresh.id.value < game.Contexts.game.Count, $"id {fresh.id.value} of {game.Contexts.game.Count} entities");
    }

    [Fact]
    public void AFailedRequestedLoadIsReportedOnceAndPutsThePreviousLevelBack()
    {
        // The win on (0, 3) leads into the second zone, whose scene is the caves. Only that
        // builder throws, so the boot into the meadow still works.
        using var game = BootedAt(0, 3, buildLevel: name => name == SceneNames.Caves
            ? _ => throw new InvalidOperationException("the caves collapsed")
            : LevelScene.Build);
        // The load is meant to fail here, and the harness would otherwise throw the error into the
        // test.
        game.Host.ThrowOnError = false;
        var log = new RecordingLog("the caves collapsed");

        Finish(game, GameResult.Success);
        using (log)
        {
            game.Continue();
            game.WaitForLevelLoad();
        }

        Assert.Single(log.Errors);
        Assert.False(game.IsOpen("Loading Window"));
        Assert.Equal((0, 3), game.CurrentLevel);
        Assert.Equal((0, 3), game.StoredLevel);
        // The win stored the next level at once; the disk must be back on the level the game stays on.
        game.Settle();
        // A new store reads the data folder afresh, so this checks what was written and not what
        // the running game holds in memory.
        var disk = new Engine.Storage.PlayerSettingsStore(game.DataFolder);
        Assert.Equal((0, 3), (disk.GetInt(SaveLevelSystem.ZoneKey), disk.GetInt(SaveLevelSystem.LevelKey)));
        Assert.NotNull(game.Host.Scenes.GetSceneByName(SceneNames.Meadow));
        Assert.Equal((GameState.MainMenu, GameResult.None), (game.State, game.GameState.CurrentGameResult));
        // The failed load must not leave the game stuck: the level that was put back can still be
        // started.
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.Settle();
        Assert.Equal(GameState.Gameplay, game.State);
    }

    [Fact]
    public void ARequestWhileALoadRunsIsDropped()
    {
        using var game = BootedAt(0, 0);
        Finish(game, GameResult.Success);

        game.Continue();
        // The second Continue has to fall inside the running load, so its start is awaited first.
        game.StepUntil(() => game.Contexts.meta.hasLevelLoading, "a level load");
        game.Continue();
        game.WaitForLevelLoad();
        // Gives a request that was kept instead of dropped the time to run; it would take the game
        // past (0, 1).
        game.Host.Step(60);

        Assert.Equal((0, 1), game.CurrentLevel);
    }

    /// <summary>
    /// A stage the console loads in the middle of a run (the way to a boss level in a development run) comes with its
    /// hero, on its menu and in play: the run's hero went with the old level's entities.
    /// </summary>
    [Fact]
    public void AStageLoadedFromTheConsoleMidRunHasItsHeroOnTheMenuAndInPlay()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        game.Host.Step(60);

        game.Setup.Console!.Execute("LoadStage 0 3");
        game.StepUntil(() => game.CurrentLevel == (0, 3) && !game.Levels.IsLoading && game.State == GameState.MainMenu, "the loaded stage's menu");
        game.WaitForTheCoverToLift();
        game.Settle();
        // The pattern is false for a missing player as well as for one without a scene node, so
        // both fail with the same message.
        Assert.True(game.Contexts.game.playerEntity is { hasSceneNode: true }, "no hero on the menu");
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        game.Host.Step(60);

        var hero = game.Contexts.game.playerEntity;
        Assert.True(hero is { hasSceneNode: true } && hero.sceneNode.instance.ActiveInHierarchy, "no hero in play");
    }

    [Fact]
    public void TheConsoleCountsCompletedLevelsAndLoadsStages()
    {
        using var game = BootedAt(1, 1);
        var console = game.Setup.Console!;

        // Stored at (1, 1), the player has finished the four levels of the first zone and one of
        // the second: 4 + 1 = 5.
        Assert.Equal("5", console.Execute("GetNumberOfCompletedLevels"));
        // The command answers as soon as the load has begun, so its end is awaited separately.
        Assert.Equal("started", console.Execute("LoadStage 0 2"));
        game.StepUntil(() => game.CurrentLevel == (0, 2) && !game.Levels.IsLoading, "the loaded stage");
        Assert.Equal(SceneNames.Meadow, game.Host.Scenes.ActiveScene!.Name);
    }
}
