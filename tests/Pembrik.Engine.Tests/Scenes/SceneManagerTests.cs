/*
 * Drives the scene manager of a headless host through loads, unloads, activation and registration.
 * The constructor registers three scenes that build and one whose build throws; each holds a
 * recorded object that writes its lifecycle calls to a shared journal, which the tests read to see
 * what ran. An asynchronous load or unload finishes when the host steps, so a test asks, steps,
 * then looks at the task; LoadNow bundles that path. xUnit builds a new instance for each test, so
 * host and journal start fresh.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private readonly Journal _journal = new();
    private readonly HeadlessHost _host = new();

    public SceneManagerTests()
    {
        // Each pass has its own name variable, so a build callback keeps the name it was
        // registered under.
        foreach (var name in new[] { "core", "level", "menu" })
        {
            _host.Scenes.Register(name, scene => scene.Add(TestWorld.Recorded(name, _journal).Object));
        }
        _host.Scenes.Register("broken", scene =>
        {
            // Added before the throw, so the failed load has a half-built object to discard.
            scene.Add(TestWorld.Recorded("broken", _journal).Object);
            throw new InvalidDataException("no level data");
        });
    }

    [Fact]
    public async Task AsyncLoadsAndUnloadsCompleteAtTheEndOfTheFrameTheyWereAskedIn()
    {
        var loading = _host.Scenes.LoadSceneAsync("core");
        Assert.False(loading.IsCompleted);
        Assert.Empty(_host.Scenes.LoadedScenes);

        _host.Step();
        Assert.True(loading.IsCompletedSuccessfully);
        var core = await loading;
        Assert.Same(core, _host.Scenes.ActiveScene);
        Assert.Equal(["core.Awake", "core.OnEnable"], _journal.Take());

        var level = await LoadNow("level");
        Assert.Equal(["core", "level"], _host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(core, _host.Scenes.ActiveScene);
        _journal.Take();

        // Fetched while the scene is loaded, so its destroyed state can be checked after the
        // unload.
        var coreRoot = core.GetRootObjects()[0];
        var unloading = _host.Scenes.UnloadSceneAsync("core");
        Assert.False(unloading.IsCompleted);
        _host.Step();
        Assert.True(unloading.IsCompletedSuccessfully);
        Assert.Contains("core.OnDestroy", _journal.Take());
        Assert.True(coreRoot.IsDestroyed);
        Assert.Equal(SceneState.Unloaded, core.State);
        // The unloaded scene was the active one, so that role has to pass to the scene still
        // loaded.
        Assert.Same(level, _host.Scenes.ActiveScene);
    }

    [Fact]
    public async Task SingleModeReplacesEveryOtherScene()
    {
        await LoadNow("core");
        await LoadNow("level");
        _journal.Take();

        var menu = await LoadNow("menu", LoadSceneMode.Single);

        Assert.Equal(["menu"], _host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(menu, _host.Scenes.ActiveScene);
        Assert.Contains("core.OnDestroy", _journal.Entries);
        Assert.Contains("level.OnDestroy", _journal.Entries);
    }

    [Fact]
    public void TheActiveSceneCanBeChosenAndReceivesSceneWideInstantiations()
    {
        _host.Boot("core");
        var level = _host.Scenes.LoadScene("level");
        var changes = new List<string?>();
        // Subscribed after both loads, so the list holds just the explicit switch.
        _host.Scenes.ActiveSceneChanged += (_, now) => changes.Add(now?.Name);

        _host.Scenes.SetActiveScene(level);
        var clone = _host.Scenes.Instantiate(new SceneObject("spawned"));

        Assert.Same(level, clone.Scene);
        Assert.Equal(["level"], changes);
    }

    [Fact]
    public void LoadingNeedsARegisteredSceneNotYetLoaded()
    {
        Assert.Throws<ArgumentException>(() => Ignore(_host.Scenes.LoadSceneAsync("nowhere")));
        // No step follows, so this load is only pending, yet a second request for the same scene
        // must already be refused.
        _host.Scenes.LoadSceneAsync("core");
        Assert.Throws<InvalidOperationException>(() => Ignore(_host.Scenes.LoadSceneAsync("core")));
        Assert.Throws<InvalidOperationException>(() => Ignore(_host.Scenes.UnloadSceneAsync("level")));
        Assert.Throws<InvalidOperationException>(() => _host.Scenes.Register("core", _ => { }));
    }

    [Fact]
    public void AFailingBuildFaultsTheLoadAndLeavesNothingBehind()
    {
        var loading = _host.Scenes.LoadSceneAsync("broken");
        _host.Step();

        // The step itself does not throw; the task wraps the build's exception in an
        // AggregateException, hence InnerException.
        Assert.IsType<InvalidDataException>(loading.Exception!.InnerException);
        Assert.Empty(_host.Scenes.LoadedScenes);
        Assert.Null(_host.Scenes.ActiveScene);
        Assert.Empty(_journal.Entries);
        // The manager must still accept a request after the failure; a throw here would fail the
        // test.
        _host.Scenes.LoadSceneAsync("core");
    }

    [Fact]
    public void EveryAwakeSeesTheWholeScene()
    {
        _host.Scenes.Register("pair", scene =>
        {
            // The searching object comes first: if Awake ran as each object was created, the
            // second would not exist yet and FoundPartner would stay false.
            scene.CreateObject("first").AddComponent<FindsPartner>();
            scene.CreateObject("second").AddComponent<ComponentQueryTests.Plain>();
        });

        var scene = _host.Boot("pair");

        Assert.True(scene.GetRootObjects()[0].GetComponent<FindsPartner>()!.FoundPartner);
    }

    // The argument checks throw at the call, before any task exists.
    private static void Ignore(Task task) => _ = task;

    private async Task<Scene> LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var loading = _host.Scenes.LoadSceneAsync(name, mode);
        _host.Step();
        return await loading;
    }

    private sealed class FindsPartner : Behaviour
    {
        public bool FoundPartner;

        protected override void Awake() =>
            FoundPartner = SceneObject.Scene!.GetRootObjects().Any(o => o.GetComponent<ComponentQueryTests.Plain>() is not null);
    }
}
