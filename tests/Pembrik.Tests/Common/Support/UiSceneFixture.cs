using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Tests.Common.Support;

/// <summary>
/// A headless runtime with the UI installed and one scene under a screen canvas, whose behaviours
/// the given container injects before they wake. Clicks and keys go through the scripted input.
/// </summary>
public sealed class UiSceneFixture
{
    public UiSceneFixture(DiContainer container, Action<Scene, Transform> build)
    {
        Container = container;
        UiSystem.Install(Host.Runtime, DrawResources.Empty());
        Host.Scenes.Register("Ui", scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "Canvas");
            build(scene, canvas.Transform);
            foreach (var root in scene.GetRootObjects())
            {
                container.InjectGameObject(root);
            }
        });
        Scene = Host.Boot("Ui");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public DiContainer Container { get; }

    public Scene Scene { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Presses and releases on the middle of the element as laid out in the last frame.</summary>
    public void Click(Component element)
    {
        Step();
        var at = ((RectTransform)element.Transform).ScreenRect.Center;
        Host.Input.Click(at);
        Host.Step(3);
    }

    public void Click(Vector2 at)
    {
        Host.Input.Click(at);
        Host.Step(3);
    }

    public void TapKey(Key key)
    {
        Host.Input.TapKey(key);
        Host.Step(2);
    }
}
