/*
 * Runs the bootstrapper on a headless host with a small boot scene, and checks the order of its
 * work, its end and its failures. A nested fixture registers the scenes, builds the boot scene and
 * keeps a journal in which scene loads, operations and the boot-done signal leave their entries.
 * Creating the fixture only prepares the boot; stepping the host then carries it through, so a
 * test can still change the scene in between. The last test needs no host and uses the signal
 * alone.
 */
using Pembrik.Common.Framework;
using Pembrik.Core.Boot;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Tests.Boot;

/// <summary>The bootstrapper on its own: a boot scene with test operations and empty scenes to load.</summary>
public class BootStrapperTests
{
    /// <summary>
    /// The name is written before the work starts, so an operation that fails still shows in the
    /// journal. Without a delegate it completes at once.
    /// </summary>
    private sealed class Operation(List<string> journal, string name, Func<Task>? run = null) : IBootOperation
    {
        public Task Invoke()
        {
            journal.Add(name);
            return run?.Invoke() ?? Task.CompletedTask;
        }
    }

    private sealed class OperationsInstaller(IReadOnlyList<IBootOperation> operations) : AssetInstaller
    {
        public override void InstallBindings()
        {
            Container.Bind<BootSignal>().AsSingle();
            // All operations are bound under one interface, and the order of these bindings is the
            // order in which the tests expect them to run.
            foreach (var operation in operations)
            {
                Container.Bind<IBootOperation>().FromInstance(operation);
            }
        }
    }

    private sealed class Boot
    {
        public HeadlessHost Host { get; } = new();
        public List<string> Journal { get; } = [];
        /// <summary>
        /// Filled in by the boot scene's builder, which runs during the constructor, so tests never
        /// see the null.
        /// </summary>
        public BootStrapper BootStrapper { get; private set; } = null!;
        public BootLoadingScreenView Screen { get; private set; } = null!;
        public BootSignal Signal { get; private set; } = null!;

        /// <summary>
        /// Operations come as factories because they write to the journal, which does not exist yet
        /// when the caller puts the arguments together.
        /// </summary>
        public Boot(string coreScene, string[] additional, params Func<List<string>, IBootOperation>[] operations)
        {
            // Failures are part of what is tested, and the tests read them from the bootstrapper
            // and the host's error list after stepping.
            Host.ThrowOnError = false;
            // Any other name, such as Nowhere, is unknown to the host and makes loading fail.
            foreach (var name in new[] { "Core", "Extra 1", "Extra 2" })
            {
                Host.Scenes.Register(name, _ => Journal.Add("load " + name));
            }
            var ops = operations.Select(make => make(Journal)).ToList();
            Host.Scenes.Register("Boot", scene =>
            {
                // The context must be the first root object, since the signal is fetched from root
                // object 0 further down.
                var context = scene.CreateObject("Context").AddComponent<SceneContext>();
                context.IsProjectContext = true;
                context.Installers.Add(new OperationsInstaller(ops));
                Screen = scene.CreateObject("Screen").AddComponent<BootLoadingScreenView>();
                BootStrapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
                BootStrapper.coreScene = coreScene;
                BootStrapper.additionalScenesToLoad = [.. additional];
                BootStrapper.loadingScreen = Screen;
            });
            var boot = Host.Boot("Boot");
            Signal = boot.GetRootObjects()[0].GetComponent<SceneContext>()!.Container.Resolve<BootSignal>();
            // Subscribed before the first step, because a subscriber who comes after the signal
            // was raised is not called.
            Signal.BootDone += () => Journal.Add("boot done");
        }

        public void Run() => Host.Step(30);
    }

    [Fact]
    public void ScenesLoadOneAfterAnotherThenTheOperationsRunInTurnThenBootDone()
    {
        // The yield makes the first operation finish later than it starts. Its second entry must
        // still come before the next operation, which proves that the bootstrapper awaits it.
        var boot = new Boot("Core", ["Extra 1", "Extra 2"],
            j => new Operation(j, "first", async () => { await Task.Yield(); j.Add("first done"); }),
            j => new Operation(j, "second"));

        boot.Run();

        Assert.Equal(["load Core", "load Extra 1", "load Extra 2", "first", "first done", "second", "boot done"], boot.Journal);
        Assert.Equal("Core", boot.Host.Scenes.ActiveScene!.Name);
        Assert.True(boot.BootStrapper.IsDestroyed);
        Assert.True(boot.Screen.IsDestroyed || boot.Screen.SceneObject.IsDestroyed);
    }

    [Fact]
    public void WithNothingElseToDoBootDoneFollowsTheCoreScene()
    {
        var boot = new Boot("Core", []);

        boot.Run();

        Assert.Equal(["load Core", "boot done"], boot.Journal);
    }

    /// <summary>
    /// The first row fails while loading the core scene, so no operation is reached; the second
    /// loads its scenes and fails in the first operation. Both must end with the bootstrapper alive
    /// and the reason on the screen.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "No scene named 'Nowhere'")]
    [InlineData("Core", "the vault is locked")]
    public void AFailureStopsTheBootLogsItAndLeavesTheLoadingScreenUpWithTheReason(string coreScene, string reason)
    {
        var boot = new Boot(coreScene, ["Extra 1"],
            j => new Operation(j, "failing", () => Task.FromException(new InvalidOperationException("the vault is locked"))),
            j => new Operation(j, "never"));

        boot.Run();

        Assert.DoesNotContain("never", boot.Journal);
        Assert.DoesNotContain("boot done", boot.Journal);
        Assert.False(boot.Signal.IsBootDone);
        Assert.False(boot.BootStrapper.IsDestroyed);
        Assert.Contains(reason, boot.Screen.FailureMessage);
        Assert.Contains(reason, boot.BootStrapper.Failure!.Message);
        Assert.Empty(boot.Host.Errors);
    }

    [Fact]
    public void ALoadingScreenDestroyedBeforeBootDoneIsNotCalled()
    {
        var boot = new Boot("Core", []);
        // The bootstrapper still holds its reference to the screen, so it has to notice the
        // destruction and finish the boot without touching it.
        SceneObject.Destroy(boot.Screen.SceneObject);

        boot.Run();

        Assert.Contains("boot done", boot.Journal);
        Assert.Empty(boot.Host.Errors);
    }

    [Fact]
    public void BootDoneIsRaisedOnceAndLateSubscribersAreNeverCalled()
    {
        var signal = new BootSignal();
        var calls = 0;
        signal.Raise();
        signal.BootDone += () => calls++;

        signal.Raise();

        Assert.Equal(0, calls);
        Assert.True(signal.IsBootDone);
    }
}
