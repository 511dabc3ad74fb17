/*
 * Checks that managers are kept per runtime: InstanceIn takes host.Runtime, so each HeadlessHost
 * has a manager of its own. The Host helper boots "First" with the caller's content and steps one
 * frame, leaving "Second" registered for the scene load test.
 */
using Pembrik.Common.Timing;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Tests.Common.Timing;

public sealed class TestManager : Manager<TestManager>
{
    public int Initialized { get; private set; }
    public override void Initialize() => Initialized++;
}

public sealed class TestPersistentManager : PersistentManager<TestPersistentManager>
{
}

public sealed class ManagerTests
{
    private static HeadlessHost Host(Action<Scene> first)
    {
        var host = new HeadlessHost();
        host.Scenes.Register("First", first);
        host.Scenes.Register("Second", scene => scene.CreateObject("Other"));
        host.Boot("First");
        host.Step();
        return host;
    }

    [Fact]
    public void AManagerIsFoundLaterWhenAbsentFirstAndIsOnePerGame()
    {
        var host = Host(_ => { });
        // Asking before a manager exists must not fix the answer at null, or the later lookup
        // would miss the one added below.
        Assert.Null(TestManager.InstanceIn(host.Runtime));

        var scene = host.Scenes.GetSceneByName("First")!;
        var first = scene.CreateObject("Manager").AddComponent<TestManager>();
        var second = scene.CreateObject("Copy").AddComponent<TestManager>();
        host.Step();

        Assert.Same(first, TestManager.InstanceIn(host.Runtime));
        Assert.Equal(1, first.Initialized);
        // The copy loses its whole scene object, not just the component, while the first one stays
        // and is initialized once.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Null(TestManager.InstanceIn(Host(_ => { }).Runtime));

        host.Runtime.Shutdown();
        Assert.False(TestManager.HasInstanceIn(host.Runtime));
    }

    [Fact]
    public void APersistentManagerOutlivesASingleSceneLoad()
    {
        var host = Host(scene => scene.CreateObject("Keeper").AddComponent<TestPersistentManager>());
        var keeper = TestPersistentManager.InstanceIn(host.Runtime)!;

        // Single mode drops "First", the scene in which the keeper was created, so an ordinary
        // object there would go with it.
        host.Scenes.LoadScene("Second", LoadSceneMode.Single);
        host.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.Null(host.Scenes.GetSceneByName("First"));
        Assert.Same(keeper, TestPersistentManager.InstanceIn(host.Runtime));
    }
}
