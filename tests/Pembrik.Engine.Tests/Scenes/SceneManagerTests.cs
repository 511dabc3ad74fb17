using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private readonly Journal journal = new();
    private readonly HeadlessHost host = new();

    public SceneManagerTests()
    {
        foreach (var name in new[] { "core", "level", "menu" })
        {
            host.Scenes.Register(name, scene => scene.Add(TestWorld.Recorded(name, journal).Object));
        }
        host.Scenes.Register("broken", scene =>
        {
            scene.Add(TestWorld.Recorded("broken", journal).Object);
            throw new InvalidDataException("no level data");
        });
    }

    [Fact]
    public async Task AsyncLoadsAndUnloadsCompleteAtTheEndOfTheFrameTheyWereAskedIn()
    {
        var loading = host.Scenes.LoadSceneAsync("core");
        Assert.False(loading.IsCompleted);
        Assert.Empty(host.Scenes.LoadedScenes);

        host.Step();
        Assert.True(loading.IsCompletedSuccessfully);
        var core = await loading;
        Assert.Same(core, host.Scenes.ActiveScene);
        Assert.Equal(["core.Awake", "core.OnEnable"], journal.Take());

        var level = await LoadNow("level");
        Assert.Equal(["core", "level"], host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(core, host.Scenes.ActiveScene);
        journal.Take();

        var coreRoot = core.GetRootObjects()[0];
        var unloading = host.Scenes.UnloadSceneAsync("core");
        Assert.False(unloading.IsCompleted);
        host.Step();
        Assert.True(unloading.IsCompletedSuccessfully);
        Assert.Contains("core.OnDestroy", journal.Take());
        Assert.True(coreRoot.IsDestroyed);
        Assert.Equal(SceneState.Unloaded, core.State);
        Assert.Same(level, host.Scenes.ActiveScene);
    }

    [Fact]
    public async Task SingleModeReplacesEveryOtherScene()
    {
        await LoadNow("core");
        await LoadNow("level");
        journal.Take();

        var menu = await LoadNow("menu", LoadSceneMode.Single);

        Assert.Equal(["menu"], host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(menu, host.Scenes.ActiveScene);
        Assert.Contains("core.OnDestroy", journal.Entries);
        Assert.Contains("level.OnDestroy", journal.Entries);
    }

    [Fact]
    public void TheActiveSceneCanBeChosenAndReceivesSceneWideInstantiations()
    {
        host.Boot("core");
        var level = host.Scenes.LoadScene("level");
        var changes = new List<string?>();
        host.Scenes.ActiveSceneChanged += (_, now) => changes.Add(now?.Name);

        host.Scenes.SetActiveScene(level);
        var clone = host.Scenes.Instantiate(new SceneObject("spawned"));

        Assert.Same(level, clone.Scene);
        Assert.Equal(["level"], changes);
    }

    [Fact]
    public void LoadingNeedsARegisteredSceneNotYetLoaded()
    {
        Assert.Throws<ArgumentException>(() => Ignore(host.Scenes.LoadSceneAsync("nowhere")));
        host.Scenes.LoadSceneAsync("core");
        Assert.Throws<InvalidOperationException>(() => Ignore(host.Scenes.LoadSceneAsync("core")));
        Assert.Throws<InvalidOperationException>(() => Ignore(host.Scenes.UnloadSceneAsync("level")));
        Assert.Throws<InvalidOperationException>(() => host.Scenes.Register("core", _ => { }));
    }

    [Fact]
    public void AFailingBuildFaultsTheLoadAndLeavesNothingBehind()
    {
        var loading = host.Scenes.LoadSceneAsync("broken");
        host.Step();

        Assert.IsType<InvalidDataException>(loading.Exception!.InnerException);
        Assert.Empty(host.Scenes.LoadedScenes);
        Assert.Null(host.Scenes.ActiveScene);
        Assert.Empty(journal.Entries);
        host.Scenes.LoadSceneAsync("core");
    }

    [Fact]
    public void EveryAwakeSeesTheWholeScene()
    {
        host.Scenes.Register("pair", scene =>
        {
            scene.CreateObject("first").AddComponent<FindsPartner>();
            scene.CreateObject("second").AddComponent<ComponentQueryTests.Plain>();
        });

        var scene = host.Boot("pair");

        Assert.True(scene.GetRootObjects()[0].GetComponent<FindsPartner>()!.FoundPartner);
    }

    // The argument checks throw at the call, before any task exists.
    private static void Ignore(Task task) => _ = task;

    private async Task<Scene> LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var loading = host.Scenes.LoadSceneAsync(name, mode);
        host.Step();
        return await loading;
    }

    private sealed class FindsPartner : Behaviour
    {
        public bool FoundPartner;

        protected override void Awake() =>
            FoundPartner = SceneObject.Scene!.GetRootObjects().Any(o => o.GetComponent<ComponentQueryTests.Plain>() is not null);
    }
}
