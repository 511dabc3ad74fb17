/*
 * Checks that AssetGPULoader warms up a template by drawing a copy of it for one frame where no
 * player can see it. The scene runs on a NullRenderer, and SceneRenderer.LastFrame shows whether
 * anything was submitted for drawing. One test follows a snapshot from the copy's creation to its
 * destruction, and the other covers a loader whose object has no camera.
 */
using System.Numerics;
using Pembrik.Common.Toolkit;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Toolkit;

public class AssetGPULoaderTests
{
    /// <summary>Calls the loader from inside a frame, as game code would.</summary>
    private sealed class SnapshotInUpdate : Behaviour
    {
        public AssetGPULoader? Loader;
        public SceneObject? Template;

        /// <summary>
        /// Clearing Template after the call makes the request happen once, although Update runs
        /// each frame.
        /// </summary>
        protected override void Update()
        {
            if (Template is not null) Loader!.SnapshotObject(Template);
            Template = null;
        }
    }

    /// <summary>
    /// DebugLog is shared by the whole process, so the sink keeps only warnings that contain the
    /// given text and locks its list against writes from other threads.
    /// </summary>
    private sealed class Warnings(string about) : ILogSink
    {
        public List<string> Seen { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains(about, StringComparison.Ordinal)) lock (Seen) Seen.Add(message);
        }
    }

    /// <summary>A screen popup with one panel, kept as a template (in no scene).</summary>
    private static SceneObject PopupTemplate()
    {
        var popup = SceneObject.WithTransform<RectTransform>("Popup");
        popup.AddComponent<Canvas>();
        UiObjects.Create("Panel", popup.Transform).Stretch().SceneObject.AddComponent<Image>();
        return popup;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASnapshotIsDrawnOffScreenInOneFrameThenDestroyed(bool fromInsideAFrame)
    {
        var scene = new SceneFixture();
        var renderer = SceneRenderer.Install(scene.Host.Runtime, new NullRenderer(), DrawResources.Empty());
        // A second camera stands in for the player's view; the loader uses the one on its own
        // object.
        var view = scene.Add("View").AddComponent<Camera>();
        var loaderObject = scene.Add("Warm-up");
        loaderObject.AddComponent<Camera>();
        var loader = loaderObject.AddComponent<AssetGPULoader>();
        var template = PopupTemplate();

        // The request comes either before the frame or from a component's Update during it; both
        // must lead to the same result after one step.
        if (fromInsideAFrame)
        {
            var caller = scene.Add("Caller").AddComponent<SnapshotInUpdate>();
            (caller.Loader, caller.Template) = (loader, template);
        }
        else
        {
            loader.SnapshotObject(template);
        }
        scene.Step();

        var copy = Assert.Single(loaderObject.Transform.Children).SceneObject;
        Assert.True(copy.ActiveInHierarchy);
        // The template is a screen popup, but its copy must have a world-space canvas, or its
        // position could not move it out of view.
        Assert.Equal(CanvasRenderMode.WorldSpace, copy.GetComponent<Canvas>()!.RenderMode);
        Assert.True(renderer.LastFrame.Count > 0);
        // Measured through the player's camera, the copy must lie more than 10,000 units outside
        // the screen on both axes.
        var screenPoint = view.WorldToScreen(new Vector2(copy.Transform.Position.X, copy.Transform.Position.Y));
        Assert.True(screenPoint.X > 10_000f && screenPoint.Y < -10_000f, $"copy drawn at {screenPoint}");

        // The next frame destroys the copy and draws nothing, and the template itself has never
        // entered a scene.
        scene.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, loader.WarmingCount);
        Assert.Equal(0, renderer.LastFrame.Count);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void WithoutACameraItWarnsOnceAndCopiesNothing()
    {
        var warnings = new Warnings("No-camera loader");
        DebugLog.AddSink(warnings);
        try
        {
            var scene = new SceneFixture();
            var loaderObject = scene.Add("No-camera loader");
            var loader = loaderObject.AddComponent<AssetGPULoader>();

            // Two requests through different methods must still produce a single warning.
            loader.PreLoadObject(PopupTemplate());
            loader.SnapshotObject(PopupTemplate());
            scene.Step();

            Assert.False(loader.IsInitialized);
            Assert.Empty(loaderObject.Transform.Children);
            Assert.Single(warnings.Seen);
        }
        finally
        {
            // Without this the sink would stay registered for tests that run later in the same
            // process.
            DebugLog.RemoveSink(warnings);
        }
    }
}
