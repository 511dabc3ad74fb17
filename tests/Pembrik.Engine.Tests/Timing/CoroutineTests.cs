/*
 * Checks when coroutines resume, what they can wait for and what ends them. The tests start
 * iterator methods on the runtime or on a behaviour, step the host by frames of known length, and
 * compare the entries that the routines put in the shared journal. Taking the entries also empties
 * the journal, so each check sees only what was added since the one before. The clean-up of
 * stopped routines is recorded in a separate list.
 */
using System.Collections;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tests.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Tests.Timing;

public class CoroutineTests
{
    private const float Frame = 0.05f;

    private readonly Journal _journal = new();

    /// <summary>
    /// A wait of 0.1 s takes two frames of 0.05 s. At half speed each frame adds 0.025 s, so the
    /// scaled wait takes four. At zero it never ends, which is written as -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, 2)]
    [InlineData(0.5f, 4, 2)]
    [InlineData(0f, -1, 2)]
    public void ScaledWaitsFollowTheTimeScaleAndRealWaitsDoNot(float timeScale, int scaledFrame, int realFrame)
    {
        var host = TestWorld.Host(out _);
        host.Runtime.Time.TimeScale = timeScale;
        host.Runtime.StartCoroutine(After(new WaitForSeconds(0.1f), "scaled"));
        host.Runtime.StartCoroutine(After(new WaitForSecondsRealtime(0.1f), "real"));

        var resumedAt = new Dictionary<string, int>();
        for (var frame = 1; frame <= 6; frame++)
        {
            host.Step(1, Frame);
            // The journal is emptied after every frame, so the frame in which an entry turns up is
            // the one in which its routine resumed.
            foreach (var entry in _journal.Take())
            {
                resumedAt[entry] = frame;
            }
        }

        Assert.Equal(realFrame, resumedAt["real"]);
        // An entry that never came is absent from the dictionary and reads as -1, matching the row
        // for a stopped clock.
        Assert.Equal(scaledFrame, resumedAt.GetValueOrDefault("scaled", -1));
    }

    [Fact]
    public void ARoutineRunsToItsFirstYieldAtOnceThenOncePerFrame()
    {
        var host = TestWorld.Host(out _);
        host.Runtime.StartCoroutine(Counting(3));
        // No step has run yet: StartCoroutine itself carries the routine to its first yield.
        Assert.Equal(["0"], _journal.Take());

        host.Step();
        Assert.Equal(["1"], _journal.Take());
        // The first of these five steps adds "2" and the second adds "end"; the rest show that a
        // finished routine is not run again.
        host.Step(5);
        Assert.Equal(["2", "end"], _journal.Take());
    }

    [Fact]
    public void NestedRoutinesPredicatesTasksAndOtherCoroutinesAreWaitedFor()
    {
        var host = TestWorld.Host(out _);
        var gate = false;
        var pending = new TaskCompletionSource();
        // Started before Sequence and needs four frames of 0.05 s, so it is still running when
        // Sequence comes to wait for it after frame 3.
        var inner = host.Runtime.StartCoroutine(After(new WaitForSeconds(0.2f), "inner"));
        host.Runtime.StartCoroutine(Sequence());

        host.Step(2, Frame);
        // The gate is still closed, so Sequence gets past the nested routine and no further, even
        // with a second frame.
        Assert.Equal(["nested"], _journal.Take());
        gate = true;
        host.Step(1, Frame);
        Assert.Equal(["gate"], _journal.Take());
        host.Step(1, Frame);
        Assert.Equal(["inner"], _journal.Take());
        Assert.False(inner.IsRunning);
        host.Step(1, Frame);
        Assert.Equal(["coroutine"], _journal.Take());
        pending.SetResult();
        host.Step(1, Frame);
        Assert.Equal(["task"], _journal.Take());

        IEnumerator Sequence()
        {
            yield return After(null, "nested");
            yield return new WaitUntil(() => gate);
            _journal.Add("gate");
            yield return inner;
            // Sequence resumes in frame 4, the same one in which inner ends. This yield moves
            // "coroutine" to frame 5, so the two entries can be checked apart.
            yield return null;
            _journal.Add("coroutine");
            yield return pending.Task;
            _journal.Add("task");
        }
    }

    /// <summary>
    /// Disabling a behaviour and destroying its object both end its routines for good, while a
    /// routine on another object carries on.
    /// </summary>
    [Fact]
    public void CoroutinesStopWhenTheirHostIsDisabledOrDestroyed()
    {
        var host = TestWorld.Host(out var scene);
        var disabled = scene.CreateObject("disabled").AddComponent<Host>();
        var destroyed = scene.CreateObject("destroyed").AddComponent<Host>();
        var survivor = scene.CreateObject("survivor").AddComponent<Host>();
        disabled.StartCoroutine(Forever("disabled"));
        destroyed.StartCoroutine(Forever("destroyed"));
        survivor.StartCoroutine(Forever("survivor"));
        _journal.Take();

        disabled.Enabled = false;
        SceneObject.Destroy(destroyed.SceneObject);
        host.Step();
        // Entries from the frame in which the stopping takes effect are thrown away, so the check
        // below covers only the two frames after it.
        _journal.Take();
        host.Step(2);

        Assert.Equal(["survivor", "survivor"], _journal.Take());
        Assert.Contains("disabled finally", _finallies);
        Assert.Contains("destroyed finally", _finallies);

        // Enabling the behaviour again does not bring the stopped routine back.
        disabled.Enabled = true;
        host.Step();
        Assert.Equal(["survivor"], _journal.Take());
        // This object was never added to a scene, and starting a coroutine on it is refused.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("template").AddComponent<Host>().StartCoroutine(Forever("x")));
    }

    [Fact]
    public void AFailingRoutineIsReportedAndEnds()
    {
        var host = TestWorld.Host(out _);
        // Without this the step would throw the routine's exception; now it is collected in
        // Errors.
        host.ThrowOnError = false;
        var coroutine = host.Runtime.StartCoroutine(Failing());

        host.Step(3);

        Assert.False(coroutine.IsRunning);
        // Exactly one error after three steps: the routine throws in the first and is not resumed
        // in the others.
        Assert.IsType<InvalidOperationException>(Assert.Single(host.Errors));
    }

    /// <summary>
    /// Kept apart from the journal because the tests empty that and compare it exactly.
    /// </summary>
    private readonly List<string> _finallies = [];

    private IEnumerator After(object? wait, string entry)
    {
        yield return wait;
        _journal.Add(entry);
    }

    private IEnumerator Counting(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _journal.Add(i.ToString());
            yield return null;
        }
        _journal.Add("end");
    }

    /// <summary>
    /// The loop has no end of its own, so the finally block runs only if the enumerator is
    /// disposed. Its entry therefore shows that a stopped routine was disposed and not merely
    /// dropped.
    /// </summary>
    private IEnumerator Forever(string entry)
    {
        try
        {
            while (true)
            {
                yield return null;
                _journal.Add(entry);
            }
        }
        finally
        {
            _finallies.Add($"{entry} finally");
        }
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class Host : Behaviour
    {
    }
}
