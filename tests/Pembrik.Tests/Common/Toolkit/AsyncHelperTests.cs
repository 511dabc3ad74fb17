/*
 * Tests AsyncHelper, which runs several callback-style steps side by side as coroutines and
 * reports once on the whole group. The steps are built from Wait, so a test decides in which frame
 * each one finishes, and frames pass only through SceneFixture.Step. The constructor adds the
 * helper and steps once before each test. The last test covers the rule of one helper per game
 * runtime.
 */
using System.Collections;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Timing;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Toolkit;

public sealed class AsyncHelperTests
{
    private readonly SceneFixture _scene = new();
    private readonly AsyncHelper _helper;

    public AsyncHelperTests()
    {
        _helper = _scene.Add("Async").AddComponent<AsyncHelper>();
        _scene.Step();
    }

    /// <summary>A step that reports its outcome after a number of frames.</summary>
    private static AsyncFunction After(int frames, bool success) => done => Wait(frames, () => done(success));

    /// <summary>
    /// Each yield gives up one frame; with 0 frames the callback runs as soon as the coroutine is
    /// first advanced.
    /// </summary>
    private static IEnumerator Wait(int frames, Action then)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        then();
    }

    /// <summary>
    /// The last number is the frame of the report. Success waits for the slowest step, so 1, 3 and
    /// 2 frames report at 3. Failure reports at once, so with failures at frames 4 and 2 the report
    /// comes at 2 and the later one adds nothing.
    /// </summary>
    public static TheoryData<string, (int Frames, bool Success)[], bool, int> SeriesCases() => new()
    {
        { "every step succeeds", [(1, true), (3, true), (2, true)], true, 3 },
        { "the middle step fails first", [(1, true), (2, false), (4, true)], false, 2 },
        { "only the last step to finish fails", [(1, true), (2, true), (5, false)], false, 5 },
        { "two steps fail", [(4, false), (2, false)], false, 2 },
    };

    [Theory]
    [MemberData(nameof(SeriesCases))]
    public void SeriesReportsOnceFalseAtTheFirstFailureElseTrueAtTheEnd(string because, (int Frames, bool Success)[] steps, bool expected, int atFrame)
    {
        var reports = new List<(bool Success, int Frame)>();
        // The report callback captures this variable, not its value, so it records the frame in
        // which it is called.
        var frame = 0;
        _helper.Series(steps.Select(s => After(s.Frames, s.Success)).ToArray(), success => reports.Add((success, frame)));
        // Eight frames run past the longest step of 5, which would expose a late second report.
        for (frame = 1; frame <= 8; frame++)
        {
            _scene.Step();
        }
        Assert.True(reports.Count == 1, $"{because}: {reports.Count} reports");
        Assert.True(reports[0] == (expected, atFrame), $"{because}: {reports[0]}");
    }

    [Fact]
    public void GenericSeriesAndForEachCollectResultsInCompletionOrder()
    {
        IReadOnlyList<string>? series = null;
        AsyncFunction<int, string> Named(string name, int frames) => (done, _) => Wait(frames, () => done(name));
        // Frames 2, 3 and 1 make "three" finish first, then "one", then "two".
        _helper.Series([Named("one", 2), Named("two", 3), Named("three", 1)], results => series = results);

        IReadOnlyList<int>? squares = null;
        // Each number waits as many frames as its own value, so 3, 1, 2 finish as 1, 2, 3 and give
        // 1, 4, 9.
        _helper.ForEach<int, int>([3, 1, 2], (done, n) => Wait(n, () => done(n * n)), results => squares = results);

        _scene.Step(5);
        Assert.Equal(["three", "one", "two"], series);
        Assert.Equal([1, 4, 9], squares);
    }

    [Fact]
    public void NothingToRunFinishesAtOnce()
    {
        bool? success = null;
        IReadOnlyList<int>? results = null;
        // There is no Step before the asserts, so both reports must arrive inside the calls
        // themselves.
        _helper.Series([], s => success = s);
        _helper.ForEach<int, int>(Array.Empty<int>(), (done, n) => Wait(0, () => done(n)), r => results = r);
        Assert.True(success);
        Assert.Empty(results!);
    }

    [Fact]
    public void TheHelperIsOnePerGameAndASecondCopyRemovesItself()
    {
        Assert.Same(_helper, AsyncHelper.InstanceIn(_scene.Host.Runtime));
        var second = _scene.Add("Second").AddComponent<AsyncHelper>();
        _scene.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(_helper, AsyncHelper.InstanceIn(_scene.Host.Runtime));

        // The instance is looked up per runtime, so another game does not see this one's helper.
        var otherGame = new SceneFixture();
        Assert.Null(AsyncHelper.InstanceIn(otherGame.Host.Runtime));

        Pembrik.Engine.Scenes.SceneObject.Destroy(_helper.SceneObject);
        _scene.Step();
        Assert.False(AsyncHelper.HasInstanceIn(_scene.Host.Runtime));
    }
}
