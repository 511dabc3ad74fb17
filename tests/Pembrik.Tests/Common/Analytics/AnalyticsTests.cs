/*
 * Covers the path of analytics calls from the facade to its providers, and of mission events to a
 * log of JSON lines on disk. Recording providers write each call they get into one shared list, so
 * the order across providers can be checked as well as the content. The mission tests use a real
 * sink in a temporary folder and compare the file's lines, including when the log fills up, cannot
 * be rotated, or disappears between two sends. Window focus is driven through a headless host.
 */
using Pembrik.Common.Analytics;
using Pembrik.Engine.Injection;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Prefixes each entry with its id, so two providers can share a list and still be told apart.
    /// </summary>
    private sealed class RecordingProvider(string id, List<string> calls) : IAnalyticsProvider
    {
        public string Id => id;

        public void SetGender(string gender) => calls.Add($"{id}:gender:{gender}");

        public void SetBirthYear(int age) => calls.Add($"{id}:year:{age}");

        public void LogEvent(string evt) => calls.Add($"{id}:{evt}");

        public void LogEvent(string evt, string paramKey, string paramValue) => calls.Add($"{id}:{evt}:{paramKey}={paramValue}");

        public void LogEvent(string evt, string paramKey, float paramValue) => calls.Add($"{id}:{evt}:{paramKey}={paramValue}");

        public void LogEvent(string evt, string paramKey, int paramValue) => calls.Add($"{id}:{evt}:{paramKey}={paramValue}");

        /// <summary>
        /// Records just the number of parameters, so a test on this overload says nothing about
        /// their keys or values.
        /// </summary>
        public void LogEvent(string evt, IReadOnlyDictionary<string, object> parameters) => calls.Add($"{id}:{evt}:{parameters.Count}");

        /// <summary>
        /// The value and setOnce are left out of the entry; the four overloads therefore record the
        /// same text for the same key.
        /// </summary>
        public void SetPlayerProperty(string key, string value, bool setOnce) => calls.Add($"{id}:{key}");

        public void SetPlayerProperty(string key, int value, bool setOnce) => calls.Add($"{id}:{key}");

        public void SetPlayerProperty(string key, float value, bool setOnce) => calls.Add($"{id}:{key}");

        public void SetPlayerProperty(string key, bool value, bool setOnce) => calls.Add($"{id}:{key}");

        public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) =>
            calls.Add($"{id}:{evt}:{productId}");

        public void OnApplicationFocus(bool hasFocus) => calls.Add($"{id}:focus:{hasFocus}");

        public void OnApplicationPause(bool pauseStatus) => calls.Add($"{id}:pause:{pauseStatus}");
    }

    /// <summary>
    /// Builds the map that mission calls read, with a fixed base so the expected lines can be
    /// written out in full.
    /// </summary>
    private static Dictionary<string, object> Mission(params (string Key, object Value)[] extra)
    {
        var values = new Dictionary<string, object>
        {
            ["isTutorial"] = false,
            ["missionType"] = "Regular",
            ["missionName"] = "World 7",
            ["missionID"] = "Zone2Level3",
            ["missionAttempt"] = 2,
        };
        foreach (var (key, value) in extra)
        {
            // Assignment by key means an extra may also replace a base value without throwing, as
            // Add would on a duplicate.
            values[key] = value;
        }
        return values;
    }

    [Fact]
    public void FacadeFansOutInBindingOrderAndGuardsImplausibleValues()
    {
        var calls = new List<string>();
        var facade = new AnalyticsService([new RecordingProvider("a", calls), new RecordingProvider("b", calls)]);

        facade.LogEvent(CommonEvents.BOOT_DONE);
        facade.SetGender(string.Empty);
        facade.SetBirthYear(1899);
        facade.SetBirthYear(1900);

        // The empty gender and the year 1899 leave no trace, while 1900 passes: it is the first
        // accepted year. Each call reaches a before b, in the order the providers were given.
        Assert.Equal(["a:boot_done", "b:boot_done", "a:year:1900", "b:year:1900"], calls);
    }

    [Fact]
    public void TheEmptyProviderSwallowsEveryKindOfCallWithoutStoppingTheOthers()
    {
        var calls = new List<string>();
        var empty = new EmptyAnalyticsProvider();
        // The empty provider stands in the middle, so a throw from it would keep b from hearing
        // the call.
        var facade = new AnalyticsService([new RecordingProvider("a", calls), empty, new RecordingProvider("b", calls)]);

        facade.LogEvent("spin");
        facade.LogEvent("spin", "cell", "1,2");
        facade.LogEvent("spin", "count", 3);
        facade.LogEvent("spin", "speed", 1.5f);
        facade.LogEvent("spin", new Dictionary<string, object> { ["count"] = 3 });
        facade.SetPlayerParameter("level", 4, setOnce: false);
        facade.OnApplicationPause(true);
        // Called on the empty provider itself, past the facade, so it adds nothing to the count
        // below.
        empty.LogEvent("spin", "boxed", (object)3);

        Assert.Equal("emptyProvider", empty.Id);
        // Seven calls go through the facade (five events, one parameter, one pause) and two
        // providers record each: 7 × 2 = 14.
        Assert.Equal(14, calls.Count);
        // With the two-character prefix cut off, both providers must have heard the same calls in
        // the same order.
        Assert.Equal(calls.Where(c => c.StartsWith("a:", StringComparison.Ordinal)).Select(c => c[2..]),
            calls.Where(c => c.StartsWith("b:", StringComparison.Ordinal)).Select(c => c[2..]));
    }

    [Fact]
    public void InstallerBindsTheFacadeWithoutProvidersAndTheMissionReporting()
    {
        using var folder = new TempFolder();
        var sink = new JsonLinesMissionEventSink(folder.Path);
        var container = new DiContainer();
        container.BindInstance<IMissionEventSink>(sink);
        container.Install<AnalyticsInstaller>();
        container.FinishInstalling();

        // No provider is bound here, so this passes only if the facade accepts an empty set of
        // them.
        container.Resolve<AnalyticsService>().LogEvent(CommonEvents.APP_LAUNCH);
        var analytics = container.Resolve<IAnalyticsService>();
        analytics.OnGameStarted(Mission());
        analytics.OnGameFinished(isWin: false, isAbandoned: false, Mission(("score", 4), ("failReason", "Wave2Enemy3")));
        analytics.OnGameFinished(isWin: false, isAbandoned: true, Mission(("score", 1)));
        analytics.TrackCustomEvent("EnemyKilled", Mission());
        analytics.TrackCustomEvent("OnItemSkip: ", Mission(("SkipCount", "1")));
        // This overload takes a bare string and adds no line: six calls are made on the mission
        // service and five lines are expected.
        analytics.OnGameStarted("3");

        Assert.IsType<MarukAnalyticsService>(analytics);
        // An abandoned game is reported as abandoned although isWin is false too, so that flag
        // outranks the failure. The step lines hold userScore 2 and no missionAttempt, while their
        // map holds missionAttempt 2 and no score. A key outside the known set, SkipCount, ends up
        // under "data".
        Assert.Equal(
            [
                """{"event":"mission_started","isTutorial":false,"missionType":"Regular","missionName":"World 7","missionID":"Zone2Level3","missionAttempt":2}""",
                """{"event":"mission_failed","isTutorial":false,"missionType":"Regular","missionName":"World 7","missionID":"Zone2Level3","userScore":4,"missionAttempt":2,"failReason":"Wave2Enemy3"}""",
                """{"event":"mission_abandoned","isTutorial":false,"missionType":"Regular","missionName":"World 7","missionID":"Zone2Level3","userScore":1,"missionAttempt":2}""",
                """{"event":"mission_step","name":"EnemyKilled","isTutorial":false,"missionType":"Regular","missionName":"World 7","missionID":"Zone2Level3","userScore":2}""",
                """{"event":"mission_step","name":"OnItemSkip: ","isTutorial":false,"missionType":"Regular","missionName":"World 7","missionID":"Zone2Level3","userScore":2,"data":{"SkipCount":"1"}}""",
            ],
            File.ReadAllLines(sink.FilePath));
        // ReadAllLines drops a byte order mark silently, so only the raw first byte can prove that
        // the file starts with the JSON itself.
        Assert.Equal((byte)'{', File.ReadAllBytes(sink.FilePath)[0]);
    }

    [Fact]
    public void TheWindowLosingAndRegainingTheFocusReachesTheFacadeAsFocusAndPause()
    {
        var calls = new List<string>();
        var host = new Engine.Platform.HeadlessHost();
        var events = new Engine.Scenes.SceneObject("Analytics Application Events").AddComponent<AnalyticsApplicationEvents>();
        events.Init(new AnalyticsService([new RecordingProvider("a", calls)]), host.Runtime);

        // Each change gets its own step, so the loss and the return are seen as two changes. Each
        // yields a focus call and then a pause call with the opposite value.
        host.Backend.Window.SetFocused(false);
        host.Step();
        host.Backend.Window.SetFocused(true);
        host.Step();

        Assert.Equal(["a:focus:False", "a:pause:True", "a:focus:True", "a:pause:False"], calls);
    }

    [Fact]
    public void MapWithoutAMissionKeyLosesThatEventOnly()
    {
        using var folder = new TempFolder();
        var sink = new JsonLinesMissionEventSink(folder.Path);
        var analytics = new MarukAnalyticsService(sink);
        var incomplete = Mission();
        // Without this key the call must neither throw nor write a line; the complete map sent
        // afterwards accounts for the single line in the file.
        incomplete.Remove("missionID");

        analytics.OnGameStarted(incomplete);
        analytics.OnGameStarted(Mission());

        Assert.Single(File.ReadAllLines(sink.FilePath));
    }

    [Fact]
    public void TheLogMovesToOneOlderFileWhenFullAndNeverGrowsPastItsCap()
    {
        using var folder = new TempFolder();
        // Small enough for 40 events to fill the log several times over, so the move to the older
        // file happens more than once.
        const long cap = 600;
        var sink = new JsonLinesMissionEventSink(folder.Path, maxBytes: cap);
        var events = Enumerable.Range(0, 40)
            .Select(i => new MissionEvent(MissionEventKind.Step, false, "Regular", "World 1", $"Zone0Level{i}"))
            .ToList();

        foreach (var missionEvent in events)
            sink.Send(missionEvent);

        // Comparing the folder's whole listing also proves that no third file is left behind by
        // repeated moves.
        Assert.Equal([Path.GetFileName(sink.FilePath), Path.GetFileName(sink.OlderFilePath)],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All([sink.FilePath, sink.OlderFilePath], path => Assert.InRange(new FileInfo(path).Length, 1, cap));
        // Nothing is lost or doubled at the seam: the two files hold the newest events, in order.
        var kept = File.ReadAllLines(sink.OlderFilePath).Concat(File.ReadAllLines(sink.FilePath)).ToList();
        // The count is taken from the files, so this does not fix how many lines survive, only
        // that they are the newest ones, unbroken and in order.
        Assert.Equal(events.TakeLast(kept.Count).Select(JsonLinesMissionEventSink.ToJsonLine), kept);
    }

    [Fact]
    public void AFolderWhereTheOlderLogBelongsIsToldOnceAndTheLogStillKeepsToItsCap()
    {
        using var folder = new TempFolder();
        const long cap = 600;
        var sink = new JsonLinesMissionEventSink(folder.Path, maxBytes: cap);
        // A directory with the older log's name blocks the move, which forces the sink to keep its
        // cap some other way.
        Directory.CreateDirectory(sink.OlderFilePath);
        using var log = new Pembrik.Tests.Flow.RecordingLog(sink.OlderFilePath);

        var events = Enumerable.Range(0, 40)
            .Select(i => new MissionEvent(MissionEventKind.Step, false, "Regular", "World 1", $"Zone0Level{i}"))
            .ToList();
        foreach (var missionEvent in events)
            sink.Send(missionEvent);

        // The log fills repeatedly during the 40 sends, yet only the first failed move may warn.
        Assert.Single(log.Warnings);
        Assert.InRange(new FileInfo(sink.FilePath).Length, 1, cap);
        // The newest event must be the last line, so the cap is not kept by refusing new events.
        Assert.Equal(JsonLinesMissionEventSink.ToJsonLine(events[^1]), File.ReadAllLines(sink.FilePath)[^1]);
    }

    [Theory]
    [InlineData("nothing in between")]
    [InlineData("a second log on the same file")]
    [InlineData("the log deleted")]
    [InlineData("the log moved away")]
    [InlineData("the folder deleted")]
    public void TheLogKeptOpenHoldsEveryLineSentAtOnceWhateverHappensToTheFileInBetween(string between)
    {
        using var folder = new TempFolder();
        // A subfolder lets one case delete the sink's whole folder while the temporary folder
        // stays, and gives the moved log a place outside it.
        var dataFolder = Path.Combine(folder.Path, "data");
        var sink = new JsonLinesMissionEventSink(dataFolder);
        var other = new JsonLinesMissionEventSink(dataFolder);
        var events = Enumerable.Range(0, 6)
            .Select(i => new MissionEvent(MissionEventKind.Step, false, "Regular", "World 1", $"Zone0Level{i}"))
            .ToList();
        var expected = new List<string>();

        for (var i = 0; i < events.Count; i++)
        {
            // In the two-log case the writers alternate: even events go through sink, odd ones
            // through other, and neither may overwrite the other's lines.
            var writer = between == "a second log on the same file" && i % 2 == 1 ? other : sink;
            writer.Send(events[i]);
            expected.Add(JsonLinesMissionEventSink.ToJsonLine(events[i]));
            // On the disk before any close: a process killed now keeps the line.
            Assert.Equal(expected, File.ReadAllLines(sink.FilePath));

            // The disturbance comes once, after the third send, when the sink has already written
            // and three events are still to come.
            if (i != 2)
                continue;
            switch (between)
            {
                case "the log deleted":
                    File.Delete(sink.FilePath);
                    // Lines sent so far went away with the file, so the new log is expected to
                    // start with the next event.
                    expected.Clear();
                    break;
                case "the log moved away":
                    File.Move(sink.FilePath, Path.Combine(folder.Path, "kept.jsonl"));
                    expected.Clear();
                    break;
                case "the folder deleted":
                    Directory.Delete(dataFolder, recursive: true);
                    expected.Clear();
                    break;
            }
        }

        // Guards the test itself: all 6 lines are expected when the file stayed, and the 3 sent
        // after i = 2 when it was removed.
        Assert.Equal(between == "nothing in between" || between.StartsWith("a second", StringComparison.Ordinal) ? 6 : 3, expected.Count);
    }
}
