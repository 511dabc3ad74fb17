/*
 * Drives the analytics systems over small hand-built game states and checks the mission events
 * they send. Each test builds a Run, which holds fresh contexts, a recording analytics service and
 * an initialized AnalyticsSystem wired to both. The test writes components into the contexts,
 * calls Frame to execute the systems once, then reads the recorded reports. Components must be
 * written before the Frame that is meant to see them, since the systems execute only there. Tests
 * share no contexts or reports, so their order does not matter.
 */
using Pembrik.Common.Analytics;
using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Features.Analytics;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;
using Pembrik.Tests.Common.Storage;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Analytics;

/// <summary>What the analytics systems report of a run: the values and keys of each mission event.</summary>
public class MissionReportTests
{
    /// <summary>
    /// Call is "started", "finished" or "step", after the service method that was used. Name is set
    /// only for a step, and the two flags carry meaning only for a finish; the other calls store
    /// false.
    /// </summary>
    private sealed record Report(string Call, bool IsWin, bool IsAbandoned, string? Name, IReadOnlyDictionary<string, object> Values);

    private sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<Report> Reports { get; } = new();

        /// <summary>
        /// Only the overloads that take a map without a level number record anything. The others
        /// throw, so a system that switched to one of them would fail the test instead of going
        /// unseen.
        /// </summary>
        public void OnGameStarted(string levelNumber) => throw new InvalidOperationException("the map form is the one that reports");

        public void OnGameStarted(int levelNumber, IReadOnlyDictionary<string, object> values) => throw new InvalidOperationException();

        public void OnGameStarted(IReadOnlyDictionary<string, object> values) => Reports.Add(new("started", false, false, null, values));

        public void OnGameFinished(float score) => throw new InvalidOperationException();

        public void OnGameFinished(string levelNumber, float score) => throw new InvalidOperationException();

        public void OnGameFinished(string levelNumber, bool finished, float score) => throw new InvalidOperationException();

        /// <summary>
        /// The outcome reaches the service as two flags beside the map, so they are kept apart from
        /// the values and checked on their own.
        /// </summary>
        public void OnGameFinished(bool isWin, bool isAbandoned, IReadOnlyDictionary<string, object> values) =>
            Reports.Add(new("finished", isWin, isAbandoned, null, values));

        public void TrackCustomEvent(string eventName) => throw new InvalidOperationException();

        public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object> values) => Reports.Add(new("step", false, false, eventName, values));
    }

    /// <summary>Zone 2, level 3 of three zones of four levels (eleven levels done before it), on its second attempt.</summary>
    private sealed class Run
    {
        public readonly Contexts Contexts = new();
        public readonly RecordingAnalytics Analytics = new();
        public readonly AnalyticsSystem Systems;
        /// <summary>
        /// The level being played. Its reroll price of 5 is what the reroll step is expected to
        /// report.
        /// </summary>
        public readonly LevelConfig Level = new() { name = "Level", rerollPrice = 5 };

        public Run(int scriptedSpins = 0)
        {
            // Spin numbers start at 1, so five scripted spins are numbered 1 to 5. With the
            // default of 0 the level has no script.
            for (var i = 0; i < scriptedSpins; i++)
                Level.spinResults.Add(new SpinResultConfig { spinNumber = i + 1 });
            // The same Level object closes each zone, at index 3. Zone and level indexes count
            // from 0, so zone 2, level 3 has 2 * 4 + 3 = 11 levels before it, which makes it
            // "World 12".
            var zones = new ZoneList
            {
                zones = Enumerable.Range(0, 3).Select(_ => new ZoneConfig { levels = [new LevelConfig(), new LevelConfig(), new LevelConfig(), Level] }).ToList(),
            };
            var storage = new LocalPrefsStorage(new FakePlayerSettings(), new StorableTypes());
            var host = new HeadlessHost();
            var levels = new LevelService(new LevelTable(zones, i => i), Contexts, new GameStateService(Contexts, storage), host.Runtime, new BootSignal());
            Contexts.meta.SetCurrentZone(2, zones.zones[2]);
            Contexts.meta.SetCurrentLevel(3, Level);
            Contexts.meta.SetCurrentLevelAttempt(2);
            // The analytics service and the level service are injected before Initialize, and the
            // current zone, level and attempt are already set by then.
            Systems = SystemInjector.Inject(new AnalyticsSystem(Contexts), Analytics, levels);
            Systems.Initialize();
        }

        /// <summary>
        /// Health decides how a lost run is read: 0 means the player died, anything left means the
        /// run was abandoned.
        /// </summary>
        public GameEntity Player(int health)
        {
            var player = Contexts.game.CreateEntity();
            player.isPlayer = true;
            player.AddHealth(health);
            return player;
        }

        public void Frame() => Systems.Execute();

        /// <summary>
        /// Fails when the call was recorded twice as well as when it is missing, so it also guards
        /// against double reports.
        /// </summary>
        public Report Single(string call) => Assert.Single(Analytics.Reports, r => r.Call == call);
    }

    /// <summary>
    /// The order counts where a test compares this array with the keys directly, as for a start or
    /// a kill. Where it is turned into a set, extra keys and another order are accepted.
    /// </summary>
    private static readonly string[] MissionKeys = ["isTutorial", "missionType", "missionName", "missionID", "missionAttempt"];

    [Fact]
    public void ALevelStartNamesTheWorldByLevelsPlayedAndTheMissionByZoneAndLevel()
    {
        var run = new Run();
        run.Contexts.EnterState(GameState.Gameplay);
        run.Frame();

        var started = run.Single("started");
        Assert.Equal(MissionKeys, started.Values.Keys);
        Assert.Equal(false, started.Values["isTutorial"]);
        // Compared through ToString, so the test fixes the text of the mission type and not the
        // type of the value.
        Assert.Equal("Regular", started.Values["missionType"].ToString());
        Assert.Equal("World 12", started.Values["missionName"]);
        Assert.Equal("Zone2Level3", started.Values["missionID"]);
        Assert.Equal(2, started.Values["missionAttempt"]);
    }

    /// <summary>
    /// A failure splits on health: 0 is a death and carries a reason, 5 is an abandoned run without
    /// one. A win has neither the abandoned flag nor a reason.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string?> Endings => new()
    {
        // case, player health at game over, win, abandoned, fail reason
        { "won", 5, true, false, null },
        { "died", 0, false, false, "Wave2Enemy3" },
        { "left with health", 5, false, true, null },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ALevelEndIsCompletedFailedByDeathWithItsPlaceOrAbandoned(string ending, int health, bool win, bool abandoned, string? failReason)
    {
        var run = new Run();
        run.Player(health);
        // Wave 2, enemy 3 gives the expected "Wave2Enemy3" for a death. The wave is set in the
        // other cases too, which shows that it alone does not produce a fail reason.
        run.Contexts.game.ReplaceWave(2, 3);
        run.Contexts.game.ReplaceKilledEnemies(4);
        run.Contexts.meta.ReplaceGameResult(win ? GameResult.Success : GameResult.Failure);
        run.Contexts.EnterState(GameState.GameOver);
        run.Frame();

        var finished = run.Single("finished");
        Assert.True((win, abandoned) == (finished.IsWin, finished.IsAbandoned), ending);
        Assert.Equal(4, finished.Values["score"]);
        // A missing failReason key reads as null here, so the cases without a reason pass when the
        // key is left out.
        Assert.Equal(failReason, finished.Values.TryGetValue("failReason", out var reason) ? reason : null);
        Assert.Superset(MissionKeys.Append("score").ToHashSet(), finished.Values.Keys.ToHashSet());
    }

    [Fact]
    public void AGameOverWithoutAPlayerIsReportedAsLeftNotAsACrash()
    {
        var run = new Run();
        run.Contexts.meta.ReplaceGameResult(GameResult.Failure);
        run.Contexts.EnterState(GameState.GameOver);
        run.Frame();

        var finished = run.Single("finished");
        Assert.True(finished.IsAbandoned);
        // No kill count was ever set in this run, and the score must still be present, as 0.
        Assert.Equal(0, finished.Values["score"]);
    }

    /// <summary>
    /// The boundary is inclusive: with five scripted spins, spin 5 is still the tutorial and spin 6
    /// is past it.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void ARunThatNeverWentPastItsScriptedSpinsCountsAsTheTutorial(int spins, bool isTutorial)
    {
        var run = new Run(scriptedSpins: 5);
        run.Player(0);
        run.Contexts.game.ReplaceSpinCount(spins);
        run.Contexts.meta.ReplaceGameResult(GameResult.Failure);
        run.Contexts.EnterState(GameState.GameOver);
        run.Frame();

        Assert.Equal(isTutorial, run.Single("finished").Values["isTutorial"]);
    }

    [Fact]
    public void EnemiesKilledTogetherAreTwoStepsInTheirOrderAndOnlyDuringARun()
    {
        var run = new Run();
        // This enemy is killed before a combat clock exists, so it must yield no report. It stays
        // in the contexts, and the later count of 2 instead of 3 shows that it is not picked up
        // afterwards either.
        var minion = run.Contexts.game.CreateEntity();
        minion.isEnemy = true;
        minion.isKilled = true;
        run.Frame();
        Assert.Empty(run.Analytics.Reports);

        run.Contexts.game.ReplaceCombatClock(CombatClockState.EnemyKilledCheck, CombatClockState.PlayerAttack);
        run.Contexts.game.ReplaceWave(1, 4);
        var slime = Enemy(run, "Slime", boss: false);
        var king = Enemy(run, "Slime King", boss: true);
        slime.isKilled = true;
        king.isKilled = true;
        run.Frame();

        // Filtered by event name, so steps of another kind in the same frame would not disturb the
        // comparison.
        var steps = run.Analytics.Reports.Where(r => r.Name == OnEnemyKilledAnalyticsSystem.EventName).ToList();
        Assert.Equal(["Enemy killed: Slime", "Enemy killed: Slime King"], steps.Select(s => s.Values["missionName"]));
        Assert.Equal(["Minion", "Boss"], steps.Select(s => s.Values["missionType"].ToString()));
        Assert.All(steps, s => Assert.Equal("Wave1Enemy4", s.Values["missionID"]));
        Assert.All(steps, s => Assert.Equal(MissionKeys, s.Values.Keys));
        Assert.Equal(2, run.Contexts.game.enemiesKilledCount.value);
    }

    [Fact]
    public void SkipsAttacksAndRerollsAreStepsWithTheirOwnValuesBesideTheMissionKeys()
    {
        var run = new Run();
        var goblin = Enemy(run, "Goblin", boss: false);
        goblin.AddHealth(30);
        // With 11 points against 30 health the attack leaves 19, so the enemy is reported as not
        // killed.
        run.Contexts.game.ReplaceTotalPoints(11);
        run.Contexts.game.ReplaceSpinCount(3);
        run.Contexts.meta.ReplaceStoredResources(new() { [ResourceType.Coin] = 12 });
        run.Contexts.meta.ReplaceRoundRerollExpenses(new() { [ResourceType.Coin] = 5 });

        run.Contexts.game.ReplaceCombatClock(CombatClockState.PlayerAttack, CombatClockState.PlayerSpin);
        run.Frame();
        // The second frame moves the clock to ItemPick and raises both counters at once, so one
        // frame must yield the skip and then the reroll, without a second attack step.
        run.Contexts.game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        run.Contexts.game.ReplaceItemSkipCount(1);
        run.Contexts.game.ReplaceRerollCount(2);
        run.Frame();

        var steps = run.Analytics.Reports.Where(r => r.Call == "step").ToList();
        Assert.Equal(["PlayerAttack: ", "OnItemSkip: ", "OnReroll: "], steps.Select(s => s.Name));
        var byName = steps.ToDictionary(r => r.Name!, r => r.Values);
        var attack = byName["PlayerAttack: "];
        // Step values are compared as strings, numbers and booleans included, and some keys end in
        // a colon that belongs to the key.
        Assert.Equal(("3", "11", "30", "False", "19", "12"),
            (attack["SpinCount"], attack["AttackPoints"], attack["EnemyHealthBeforeAttack:"], attack["IsEnemyKilled"], attack["EnemyHealthLeft"], attack["CurrentCoins:"]));
        var skip = byName["OnItemSkip: "];
        Assert.Equal(("0", "1", "Goblin", "19"), (skip["KilledEnemies"], skip["SkipCount"], skip["CurrentEnemy"], skip["EnemyHealthLeft"]));
        var reroll = byName["OnReroll: "];
        Assert.Equal(("5", "5", "2", "Goblin"), (reroll["RerollPrice"], reroll["RerollExpenses"], reroll["RerollCount"], reroll["CurrentEnemy"]));
        Assert.All(byName.Values, values => Assert.Superset(MissionKeys.ToHashSet(), values.Keys.ToHashSet()));
    }

    /// <summary>
    /// The name goes on the scene node, which is where the expected "Slime" and "Goblin" texts come
    /// from. Health is left to the caller, as only the attack test needs it.
    /// </summary>
    private static GameEntity Enemy(Run run, string name, bool boss)
    {
        var enemy = run.Contexts.game.CreateEntity();
        enemy.isEnemy = true;
        enemy.isBoss = boss;
        enemy.AddSceneNode(new Engine.Scenes.SceneObject(name));
        return enemy;
    }
}
