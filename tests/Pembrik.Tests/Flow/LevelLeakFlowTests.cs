/*
 * Leaves levels in different ways and checks that nothing piles up or lives on afterwards. The
 * shared body plays twenty levels in one game, leaves each by the same entry of LeavePaths, and
 * compares what SizeOf gives after each with the first. PathShard deals the paths to the three
 * LevelLeakPaths classes, which only pass their cases to that body. The remaining tests cover
 * application listeners and saves across restarts, points still being collected when a level is
 * left, and a level loaded from the menu.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Pools;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Levels;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Flow;

/// <summary>Every way of leaving a level, taken twenty times in a row, leaves the game no bigger than the first time did.</summary>
public class LevelLeakFlowTests
{
    private const int Levels = 20;

    /// <summary>How a level is played and then left, ending on the next level's main menu or in its gameplay.</summary>
    public static TheoryData<string> Paths => [.. LeavePaths.Keys];

    /// <summary>Twenty levels take seconds a path and xUnit runs one class's tests in turn, so the paths are dealt over three classes.</summary>
    internal static IEnumerable<object?[]> PathShard(int shard) => Shards.Of(Paths, shard, 3);

    /// <summary>
    /// Each action starts in gameplay and must return only when the next level is loaded, on its
    /// main menu or already in gameplay, because the loop plays on from there. The keys are the
    /// test cases: a path added here is dealt to a shard without further changes.
    /// </summary>
    private static readonly Dictionary<string, Action<GameHarness>> LeavePaths = new()
    {
        ["continue after a success"] = game => FinishThenContinue(game, GameResult.Success),
        ["continue after a failure"] = game => FinishThenContinue(game, GameResult.Failure),
        ["give up the revive, then continue"] = game =>
        {
            // The player is killed by setting its components, so the path needs no fight and takes
            // the same course each time.
            var player = game.Contexts.game.playerEntity!;
            player.ReplaceHealth(0);
            player.isKilled = true;
            game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
            game.Settle(30);
            game.ClickButton(RevivePanel.GiveUpButton);
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            game.Continue();
            game.WaitForLevelLoad();
        },
        ["the console's LoadStage mid-level"] = game =>
        {
            game.Setup.Console!.Execute("LoadStage 0 1");
            WaitForTheLoad(game);
        },
        // As the whole-level benchmark's bot does: straight from the end screen into the first level, started at once.
        ["a direct load from the end screen"] = game =>
        {
            game.Setup.Console!.Execute($"FinishLevel {GameResult.Failure}");
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            // Posted so that the load starts inside the game's own loop. Its task is discarded, so
            // the end is found by watching the level state.
            game.Host.Runtime.Post(() => _ = game.Levels.LoadLevel(0, 0, shouldAutostart: true));
            WaitForTheLoad(game);
            // The automatic start ends this path in gameplay, where the loop asks for no state
            // change.
            game.StepUntil(() => game.State == GameState.Gameplay, "the automatic start");
        },
        ["the console's RestartGame"] = game =>
        {
            game.Setup.Console!.Execute("RestartGame");
            // The old scene must first be seen to go; waiting only for a meadow scene would pass
            // at once on the one being left.
            game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) == null, "the restart");
            // hasGameState is asked before State, so the state is read only once the restarted
            // game has one.
            game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) != null
                && game.Contexts.meta.hasGameState && game.State == GameState.MainMenu, "the main menu again");
            game.WaitForTheCoverToLift();
        },
    };

    /// <summary>Plays twenty levels, each left by the path, and holds every level's size to the first's.</summary>
    internal static void TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(string path)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var sizes = new List<string>();

        for (var level = 0; level < Levels; level++)
        {
            // Some paths end on the main menu and one in gameplay, so gameplay is requested only
            // when needed.
            if (game.State != GameState.Gameplay)
                game.GameState.RequestStateChange(GameState.Gameplay);
            game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
            game.Host.Step(60);
            LeavePaths[path](game);
            // Lets leftovers of the change finish before the count, so that the sizes are taken in
            // comparable moments.
            game.Settle(60);
            sizes.Add(SizeOf(game));
        }

        Assert.Empty(game.Host.Errors);
        // The first level is the yardstick, as it has already made whatever is made once. Skipping
        // it shifts the index: i = 0 is the second level, hence i + 2 in the message.
        Assert.All(sizes.Skip(1).Select((size, i) => (size, level: i + 2)),
            after => Assert.True(after.size == sizes[0], $"{path}, after level {after.level}: {after.size}; after the first: {sizes[0]}"));
    }

    [Fact]
    public void ThePathShardsTakeEveryPathOnce()
    {
        // Both lists are sorted before they are compared, so a path dealt to no class or to two
        // makes them differ, while the order of dealing does not matter.
        var dealt = new[] { LevelLeakPathsFirst.Cases, LevelLeakPathsSecond.Cases, LevelLeakPathsThird.Cases }.SelectMany(rows => rows)
            .Select(row => (string)row[0]!);
        Assert.Equal(LeavePaths.Keys.Order(), dealt.Order());
    }

    [Fact]
    public void RestartsLeaveOneSaverListeningToTheApplication()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var events = game.Setup.ApplicationEvents;
        // Taken once after the first boot; each restart must come back to exactly these counts,
        // neither adding a listener nor losing one.
        var listening = (events.ApplicationQuit.Count, events.ApplicationPause.Count);
        var savesOfAPause = SavesOfAPause(game);

        foreach (var command in new[] { "RestartGame", "ResetGame", "RestartGame" })
        {
            game.Setup.Console!.Execute(command);
            game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Core) == null, $"{command} under way");
            game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Core) != null && game.Contexts.meta.hasGameState
                && game.Contexts.meta.gameState.current == GameState.MainMenu, $"the main menu after {command}");
            Assert.Equal(listening, (events.ApplicationQuit.Count, events.ApplicationPause.Count));
        }

        // The counts alone do not show what the listeners do, so one pause must also cause as many
        // saves as before the restarts.
        Assert.Equal(savesOfAPause, SavesOfAPause(game));
    }

    // Measured on a second pause, once the first has written whatever the game had waiting to be saved.
    private static int SavesOfAPause(GameHarness game)
    {
        game.Setup.ApplicationEvents.OnApplicationPause(true);
        game.Setup.ApplicationEvents.OnApplicationPause(false);
        game.Settle();
        var before = game.Settings.Saves;
        game.Setup.ApplicationEvents.OnApplicationPause(true);
        game.Setup.ApplicationEvents.OnApplicationPause(false);
        game.Settle();
        // The first pause and resume flush pending writes, so the difference holds only the saves
        // that a pause causes by itself.
        return game.Settings.Saves - before;
    }

    [Theory]
    [InlineData("LoadStage 0 0", 0)]
    [InlineData("LoadStage 0 0", 100)]
    [InlineData("RestartGame", 0)]
    [InlineData("RestartGame", 100)]
    public void PointsBeingCollectedWhenTheLevelIsLeftAreNeverCollectedAfterIt(string command, int framesLater)
    {
        using var game = new GameHarness(development: true);
        using var log = new RecordingLog("Could not get CombatClock");
        game.BootToMainMenu();
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        game.Host.Step(60);

        game.Contexts.game.isCollectPointsRequest = true;
        // With 0 the level is left before a frame has been stepped on the request; with 100 the
        // collecting has had time to get under way.
        game.Host.Step(framesLater);
        game.Setup.Console!.Execute(command);
        // Five seconds at 60 frames each, time for a collection left over from the old level to
        // show itself as an error.
        game.Host.Step(60 * 5);

        Assert.Empty(game.Host.Errors);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("LoadStage 2 3")]
    [InlineData("LoadStage 0 0")]
    public void ALevelLoadedFromTheMenuThenPlayedHasOneAttackPoolAndCollectsItsPoints(string command)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.Setup.Console!.Execute(command);
        WaitForTheLoad(game);
        game.WaitForTheCoverToLift();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        game.Host.Step(60);

        // The boot loaded one level and the command another, so a second entity with this label
        // would be left from the first.
        Assert.Single(game.Contexts.game.GetEntities(), e => e.hasTotalPointsLabel);
        game.Contexts.game.isCollectPointsRequest = true;
        game.Host.Step(60 * 3);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Leaves the game on the main menu of the next level after a success, or of the same one after
    /// a failure.
    /// </summary>
    private static void FinishThenContinue(GameHarness game, GameResult result)
    {
        game.Setup.Console!.Execute($"FinishLevel {result}");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Continue();
        game.WaitForLevelLoad();
    }

    private static void WaitForTheLoad(GameHarness game)
    {
        // Both must hold, the loader idle and the level marked as loaded; the commands before it
        // return while the load is still to come or running.
        game.StepUntil(() => !game.Levels.IsLoading && game.Contexts.meta.isLevelLoaded, "the end of the level load");
        game.Settle();
    }

    // The level's own scene changes from level to level, and a level with new kinds of enemy makes pools for them
    // that keep idle copies: the objects in play in the scenes that last across levels, their physics and the
    // entities must not grow.
    private static string SizeOf(GameHarness game)
    {
        // Read anew at each measurement, because a path can end in a different level scene than it
        // began in.
        var levelScene = game.Contexts.meta.currentLevel.levelConfig.sceneName;
        var lasting = game.Host.Scenes.LoadedScenes.Where(scene => scene.Name != levelScene).ToList();
        var objects = lasting.Select(scene =>
            $"{scene.Name}={scene.GetRootObjects().Sum(root => root.GetComponentsInChildren<Transform>().Count(t => t.SceneObject.GetComponent<ObjectPool>() == null))}");
        // Colliders whose object belongs to no scene are not counted.
        var colliders = game.Host.Runtime.Physics.Colliders.Count(c => c.SceneObject.Scene is { } scene && scene.Name != levelScene);
        // Each count carries its name, so a failed comparison shows which context, scene or
        // collider count grew.
        var entities = game.Contexts.allContexts.Select(c => $"{c.ContextInfo.Name}={c.Count}");
        return $"objects {string.Join(" ", objects)}; colliders {colliders}; entities {string.Join(" ", entities)}";
    }
}

/// <summary>
/// xUnit runs separate test classes in parallel by default, which is the gain of this split. The
/// class holds no logic: Cases picks its share of the paths, and the test passes each one to the
/// shared body.
/// </summary>
public sealed class LevelLeakPathsFirst
{
    public static IEnumerable<object?[]> Cases => LevelLeakFlowTests.PathShard(0);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(string path) =>
        LevelLeakFlowTests.TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(path);
}

public sealed class LevelLeakPathsSecond
{
    /// <summary>
    /// The shard number must differ from those of the other two classes;
    /// ThePathShardsTakeEveryPathOnce fails when two of them match.
    /// </summary>
    public static IEnumerable<object?[]> Cases => LevelLeakFlowTests.PathShard(1);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(string path) =>
        LevelLeakFlowTests.TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(path);
}

public sealed class LevelLeakPathsThird
{
    /// <summary>
    /// The last of the three shards. A fourth class would need the shard count in PathShard raised
    /// and its cases added to the test that checks the dealing.
    /// </summary>
    public static IEnumerable<object?[]> Cases => LevelLeakFlowTests.PathShard(2);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(string path) =>
        LevelLeakFlowTests.TwentyLevelsLeaveTheLastingScenesAndTheContextsAsTheFirstDid(path);
}
