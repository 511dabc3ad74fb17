/*
 * Tests ResourcesManager as a cache of assets by path, placed in front of a loader that can be
 * replaced. FakeLoader records each load and unload, so the tests can tell a cached answer from a
 * new request. Asynchronous loads stay pending until a test completes them, and their answers
 * arrive as the scene is stepped. A path that was looked up and not found is cached too, as a
 * known absence.
 */
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Toolkit;

public sealed class ResourcesManagerTests
{
    /// <summary>Serves named objects; a load started asynchronously completes when the test says.</summary>
    private sealed class FakeLoader : IResourceLoader
    {
        public Dictionary<string, object> Assets { get; } = new();
        public List<string> Loads { get; } = [];
        public List<object> Unloaded { get; } = [];
        public List<TaskCompletionSource<object?>> Pending { get; } = [];

        /// <summary>
        /// The path is recorded even when nothing is found, so repeated lookups of a missing asset
        /// would show up.
        /// </summary>
        public object? Load(string path)
        {
            Loads.Add(path);
            return Assets.GetValueOrDefault(path);
        }

        public Task<object?> LoadAsync(string path)
        {
            // The task stays incomplete until a test calls SetResult on the stored source.
            var load = new TaskCompletionSource<object?>();
            Pending.Add(load);
            return load.Task;
        }

        public void Unload(object asset) => Unloaded.Add(asset);
    }

    private readonly SceneFixture _scene = new();
    private readonly FakeLoader _loader = new();
    private readonly ResourcesManager _resources;

    public ResourcesManagerTests()
    {
        _resources = _scene.Add("Resources").AddComponent<ResourcesManager>();
        // The loader is handed over before the first step, so the component already has it when
        // its first frame runs.
        _resources.Init(_loader);
        _scene.Step();
        _loader.Assets["Sounds/hit"] = "hit clip";
        _loader.Assets["Sounds/coin"] = "coin clip";
    }

    [Fact]
    public void APathIsLoadedOnceAndAMissingPathIsRememberedAsMissing()
    {
        Assert.Equal("hit clip", _resources.Load("Sounds/hit"));
        Assert.Equal("hit clip", _resources.Load("Sounds/hit"));
        Assert.Null(_resources.Load("Sounds/none"));
        Assert.Null(_resources.Load("Sounds/none"));
        // Four calls reach the loader only twice, once per path; the second lookup of the missing
        // path is answered from the cache.
        Assert.Equal(["Sounds/hit", "Sounds/none"], _loader.Loads);
        Assert.True(_resources.IsLoaded("Sounds/hit"));
        Assert.False(_resources.IsLoaded("Sounds/none"));
        Assert.False(_resources.IsLoaded("never asked"));
    }

    [Fact]
    public void PreloadFillsTheCacheInBatchesThroughEitherLoader()
    {
        _resources.Preload("Sounds/hit", "Sounds/coin");
        // This overload makes assets with the given function, so the fake loader still counts only
        // the first two paths.
        _resources.Preload(path => path.ToUpperInvariant(), "made/one", "made/two");
        Assert.Equal(["Sounds/hit", "Sounds/coin", "made/one", "made/two"], _resources.LoadedResourcesPaths);
        Assert.Equal("MADE/TWO", _resources.Load("made/two"));
        Assert.Equal(2, _loader.Loads.Count);
    }

    [Fact]
    public void LoadAsyncAnswersACachedPathAtOnceAndAnUncachedOneWhenItsLoadCompletes()
    {
        _resources.Load("Sounds/hit");
        object? answer = null;
        _resources.LoadAsync("Sounds/hit", asset => answer = asset);
        Assert.Equal("hit clip", answer);

        answer = null;
        _resources.LoadAsync("Sounds/late", asset => answer = asset);
        // Stepping alone must not produce an answer while the load is pending.
        _scene.Step(2);
        Assert.Null(answer);
        _loader.Pending.Single().SetResult("late clip");
        _scene.Step(2);
        Assert.Equal("late clip", answer);
        Assert.True(_resources.IsLoaded("Sounds/late"));
    }

    [Fact]
    public void UnloadForgetsThePathButKeepsARememberedAbsence()
    {
        _resources.Load("Sounds/hit");
        _resources.Load("Sounds/none");
        // The cast picks the overload that takes an asset; without it the string would be treated
        // as a path.
        _resources.Unload((object)"hit clip");
        _resources.Unload("Sounds/none");
        _resources.Unload("never asked");
        Assert.Equal(["hit clip"], _loader.Unloaded);
        // Unloading the missing path neither reaches the loader nor drops the entry, so only the
        // real asset is forgotten.
        Assert.Equal(["Sounds/none"], _resources.LoadedResourcesPaths);
        Assert.Null(_resources.GetPath("hit clip"));
    }

    [Fact]
    public void AMeshPathNamesAChildOfATemplate()
    {
        var template = new SceneObject("Chest");
        var lid = new SceneObject("Lid");
        lid.Transform.SetParent(template.Transform, worldPositionStays: false);
        var shape = lid.AddComponent<SpriteRenderer>();
        _loader.Assets["Templates/Chest"] = template;

        // The last part of the path names the child and the rest names the template:
        // "Templates/Chest" is loaded, then "Lid" is found in it.
        Assert.Same(shape, _resources.LoadMesh("Templates/Chest/Lid"));
        // An unknown child and an empty path both give null, but a path without a slash has no
        // template part and throws, naming the path.
        Assert.Null(_resources.LoadMesh("Templates/Chest/Key"));
        Assert.Null(_resources.LoadMesh(""));
        var error = Assert.Throws<ArgumentException>(() => _resources.LoadMesh("Chest"));
        Assert.Contains("'Chest'", error.Message);
    }
}
