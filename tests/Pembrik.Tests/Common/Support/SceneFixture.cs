using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Tests.Common.Support;

/// <summary>A headless runtime with one loaded scene holding a root object, for scene-level tests.</summary>
public sealed class SceneFixture
{
    public SceneFixture()
    {
        Host.Scenes.Register("Test", scene => scene.Add(new SceneObject("Root")));
        Scene = Host.Boot("Test");
        Root = Scene.GetRootObjects()[0];
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene { get; }

    public SceneObject Root { get; }

    /// <summary>A new object under the root, in the loaded scene.</summary>
    public SceneObject Add(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent((parent ?? Root).Transform, worldPositionStays: false);
        return sceneObject;
    }

    public void Step(int frames = 1, float frameTime = HeadlessHost.DefaultFrameTime) => Host.Step(frames, frameTime);
}
