/*
 * Checks that engine awaits come back to the loop's thread even when a different synchronization
 * context was current, and that entities refuse changes from another thread. PoolContext plays the
 * foreign context: a continuation that wrongly follows it lands on a pool thread and records the
 * wrong thread id. Inner performs the await named by the test case and Outer awaits Inner, each
 * adding an entry on resuming. Tests that swap the thread's context put the earlier one back in a
 * finally block, so later tests on that thread are unaffected.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Tests.Ecs;
using Pembrik.Engine.Tests.Scenes;

namespace Pembrik.Engine.Tests.Timing;

/// <summary>Game code started under someone else's context (a test runner's) still resumes on the loop.</summary>
public class ForeignContextTests
{
    /// <summary>
    /// These names are matched by the switch in Inner, so the two have to be kept in step.
    /// </summary>
    public static TheoryData<string> EngineAwaits => ["delay", "real-time delay", "next frame", "scene load", "scene unload"];

    [Theory]
    [MemberData(nameof(EngineAwaits))]
    public void AnEngineAwaitResumesOnTheLoopWhateverContextItWasReachedUnder(string what)
    {
        var resumed = new List<(string Where, int Thread, bool InFrame)>();
        var host = NewHost();
        var loopThread = Environment.CurrentManagedThreadId;

        // The pool context is current only while Inner runs to its first await, and is gone again
        // before the host is stepped.
        var chain = UnderPoolContext(() => Inner(host, what, resumed));
        host.StepUntil(() => resumed.Count == 1, 120);

        Assert.True(resumed.Count == 1, what);
        Assert.Equal(("inner", loopThread, true), resumed[0]);
        // The entry is added before Inner returns, so the task gets a few more frames to finish,
        // and it must not have failed.
        Assert.True(host.StepUntil(() => chain.IsCompleted, 10) && chain.IsCompletedSuccessfully, what);
    }

    [Theory]
    [MemberData(nameof(EngineAwaits))]
    public void TheHostsCallerAndEveryAsyncCallerBelowItResumeOnTheLoop(string what)
    {
        // As under a test runner: the thread had a context of its own before the host was made.
        var resumed = new List<(string Where, int Thread, bool InFrame)>();
        var runner = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new PoolContext());
        try
        {
            // Making the host leaves its own context current on this thread, in place of the pool
            // context. Outer therefore awaits Inner's plain task under the loop's context and
            // resumes on the loop as well.
            var host = NewHost();
            var loopThread = Environment.CurrentManagedThreadId;

            var chain = Outer(host, what, resumed);
            host.StepUntil(() => chain.IsCompleted, 120);

            Assert.True(chain.IsCompletedSuccessfully, what);
            Assert.Equal([("inner", loopThread, true), ("outer", loopThread, true)], resumed);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runner);
        }
    }

    [Fact]
    public void AFrameRunDirectlyPutsBackTheCallersContext()
    {
        // The runtime is used here without a host, which would keep its own context current
        // between steps. RunFrame alone has to leave the caller's context as it found it.
        var runtime = new EngineRuntime(new NullBackend());
        var runner = SynchronizationContext.Current;
        var foreign = new PoolContext();
        SynchronizationContext.SetSynchronizationContext(foreign);
        try
        {
            runtime.RunFrame(1f / 60f);
            Assert.Same(foreign, SynchronizationContext.Current);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runner);
        }
    }

    /// <summary>
    /// Each change gets the context and an entity that has Health and is retained by "holder". That
    /// makes replace, remove and release valid requests, so the thread is the only ground for
    /// refusing them.
    /// </summary>
    public static TheoryData<string, Action<Context<TestEntity>, TestEntity>> Changes => new()
    {
        { "create", (context, _) => context.CreateEntity() },
        { "add", (_, entity) => entity.AddComponent(EcsFixture.Player, new PlayerComponent()) },
        { "replace", (_, entity) => entity.ReplaceComponent(EcsFixture.Health, new HealthComponent { value = 2 }) },
        { "remove", (_, entity) => entity.RemoveComponent(EcsFixture.Health) },
        { "retain", (_, entity) => entity.Retain("someone") },
        { "release", (_, entity) => entity.Release("holder") },
        { "destroy", (_, entity) => entity.Destroy() },
        { "destroy all", (context, _) => context.DestroyAllEntities() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeFromAnotherThreadFailsWhereItIsMade(string change, Action<Context<TestEntity>, TestEntity> make)
    {
        var context = EcsFixture.NewContext();
        var entity = context.CreateEntity();
        entity.AddComponent(EcsFixture.Health, new HealthComponent { value = 1 });
        entity.Retain("holder");

        Exception? failure = null;
        // The exception is caught on the worker and handed over through the variable, since one
        // that escaped the thread would bring down the whole test process. Join makes the variable
        // ready to read.
        var worker = new Thread(() => failure = Record.Exception(() => make(context, entity)));
        worker.Start();
        worker.Join();

        var error = Assert.IsType<EcsException>(failure);
        Assert.Contains("context 'Test' belongs to thread", error.Reason, StringComparison.Ordinal);
        // Nothing changed: the entity is as it was, and its own thread can go on with it.
        Assert.True(entity.IsEnabled && entity.HasComponent(EcsFixture.Health) && !entity.HasComponent(EcsFixture.Player), change);
        Assert.Equal(1, context.Count);
        // The same change now runs on the owning thread and must not throw, which shows that the
        // change itself was acceptable.
        make(context, entity);
    }

    private static HeadlessHost NewHost()
    {
        var host = TestWorld.Host(out _);
        // An empty scene gives the "scene load" case something to load.
        host.Scenes.Register("extra", _ => { });
        return host;
    }

    /// <summary>
    /// Returns as soon as start reaches an await that is not finished. By then the await has seen
    /// the pool context, so putting the old one back does not alter what was captured.
    /// </summary>
    private static Task UnderPoolContext(Func<Task> start)
    {
        var runner = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new PoolContext());
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runner);
        }
    }

    /// <summary>
    /// Awaits an ordinary task, not an engine one, so where it resumes depends on the context
    /// current when it was called.
    /// </summary>
    private static async Task Outer(HeadlessHost host, string what, List<(string, int, bool)> resumed)
    {
        await Inner(host, what, resumed);
        resumed.Add(("outer", Environment.CurrentManagedThreadId, host.Runtime.IsRunningFrame));
    }

    private static async Task Inner(HeadlessHost host, string what, List<(string, int, bool)> resumed)
    {
        var runtime = host.Runtime;
        switch (what)
        {
            case "delay":
                await runtime.Delay(0.1f);
                break;
            case "real-time delay":
                await runtime.Delay(0.1f, realTime: true);
                break;
            case "next frame":
                await runtime.NextFrame();
                break;
            case "scene load":
                await host.Scenes.LoadSceneAsync("extra");
                break;
            // Takes "scene unload" and any name without a case of its own, so a new name in
            // EngineAwaits would test unloading until it gets a case here.
            default:
                await host.Scenes.UnloadSceneAsync("main");
                break;
        }
        resumed.Add(("inner", Environment.CurrentManagedThreadId, runtime.IsRunningFrame));
    }

    /// <summary>Runs what is posted to it on pool threads, as a test runner's context does.</summary>
    private sealed class PoolContext : SynchronizationContext
    {
        /// <summary>
        /// Continuations of an await are handed to Post, so overriding it is enough to send them to
        /// another thread.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => ThreadPool.QueueUserWorkItem(_ => d(state));
    }
}
