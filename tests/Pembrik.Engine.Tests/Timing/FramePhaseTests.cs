/*
 * Checks the order of work within a frame and what happens when game code throws. The helpers at
 * the end write to a journal or throw on purpose, and the tests step a headless host and compare
 * what was recorded. Errors are tested both ways: collected by the host while the frame goes on,
 * and thrown out of Step, which is the default.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tests.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Tests.Timing;

public class FramePhaseTests
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var journal = new Journal();
        var host = TestWorld.Host(out var scene);
        var (sceneObject, recorder) = TestWorld.Recorded("b", journal);
        recorder.RecordFixedUpdate = true;
        scene.Add(sceneObject);
        host.Runtime.AddTicker(new NamedTicker("tween", journal));
        host.Runtime.AddTicker(new NamedTicker("second ticker", journal));
        host.Runtime.Renderer = new NamedRenderer(journal);
        // A first frame gets the start-up calls out of the way, and Take clears them from the
        // journal. At 0.001 s it is too short for a fixed step; the 0.02 s frame below then brings
        // exactly one.
        host.Step(1, 0.001f);
        journal.Take();

        host.Runtime.StartCoroutine(Routine(journal));
        host.Runtime.Post(() => journal.Add("posted"));
        // Asked for before the frame, yet the object still gets its updates in it. Its OnDisable
        // and OnDestroy come only after the coroutine and the posted work, ahead of rendering.
        SceneObject.Destroy(sceneObject);
        host.Step(1, 0.02f);

        Assert.Equal(
            ["b.FixedUpdate", "b.Update", "b.LateUpdate", "tween", "second ticker",
             "coroutine", "posted", "b.OnDisable", "b.OnDestroy", "render"],
            journal.Take());
    }

    [Fact]
    public void TickersGetTheScaledAndUnscaledDeltas()
    {
        var host = new HeadlessHost();
        var ticker = new NamedTicker("t", new Journal());
        host.Runtime.AddTicker(ticker);
        host.Runtime.Time.TimeScale = 0.5f;

        host.Step(1, 0.1f);
        host.Runtime.RemoveTicker(ticker);
        host.Step(1, 0.1f);

        // One pair only, because the ticker was removed before the second frame. At half speed 0.1
        // s becomes 0.05 s scaled.
        Assert.Equal([(0.05f, 0.1f)], ticker.Deltas);
    }

    [Fact]
    public void ExceptionsFromGameCodeAreReportedAndTheFrameGoesOn()
    {
        var host = TestWorld.Host(out var scene);
        // Has the host gather exceptions in Errors, so that Step returns and the other object can
        // be checked.
        host.ThrowOnError = false;
        scene.CreateObject("faulty").AddComponent<Faulty>();
        var (sceneObject, recorder) = TestWorld.Recorded("fine", new Journal());
        scene.Add(sceneObject);

        host.Step(2);

        Assert.Equal(2, recorder.Updates);
        // One error per frame: a behaviour that throws is not switched off and is called again in
        // the next frame.
        Assert.Equal(2, host.Errors.Count);
        Assert.All(host.Errors, e => Assert.IsType<InvalidOperationException>(e));
    }

    [Fact]
    public void TheHeadlessHostFailsTheStepOnAnExceptionByDefault()
    {
        var host = TestWorld.Host(out var scene);
        scene.CreateObject("faulty").AddComponent<Faulty>();

        Assert.Throws<InvalidOperationException>(() => host.Step());
        // The host keeps its caller on the loop's context between steps, a failed one included.
        Assert.Same(host.Runtime.MainThread, SynchronizationContext.Current);
        // The flag must be cleared even when the frame ends in an exception, or code outside a
        // frame would appear to run inside one.
        Assert.False(host.Runtime.IsRunningFrame);
    }

    private static System.Collections.IEnumerator Routine(Journal journal)
    {
        // Starting the coroutine runs it up to here, so its entry is written during the next frame
        // and marks when coroutines are resumed.
        yield return null;
        journal.Add("coroutine");
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken view");
    }

    /// <summary>
    /// Records the deltas for one test and its name for another. Two of these in one host also show
    /// that tickers run in the order they were added.
    /// </summary>
    private sealed class NamedTicker(string name, Journal journal) : IFrameTicker
    {
        public List<(float, float)> Deltas { get; } = [];

        public void Tick(float scaledDelta, float unscaledDelta)
        {
            Deltas.Add((scaledDelta, unscaledDelta));
            journal.Add(name);
        }
    }

    private sealed class NamedRenderer(Journal journal) : IFrameRenderer
    {
        public bool Render(EngineRuntime runtime)
        {
            journal.Add("render");
            return true;
        }
    }
}
