using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tests.Rendering;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

/// <summary>A headless runtime with the UI installed and a scene built by the test; draws are recorded.</summary>
internal sealed class UiHost
{
    public UiHost(Action<Scene> build, DrawResources? resources = null)
    {
        SceneRenderer = SceneRenderer.Install(Host.Runtime, Renderer, resources ?? DrawResources.Empty());
        Host.Scenes.Register("ui", build);
        Scene = Host.Boot("ui");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();
    public RecordingRenderer Renderer { get; } = new();
    public SceneRenderer SceneRenderer { get; }
    public Scene Scene { get; }

    /// <summary>Presses and releases at a point, stepping the frames a hand would take.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.Click(at);
        Host.Step(3);
    }

    /// <summary>Presses at one point, moves through the others a frame each, releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        Host.Input.Press(path[0]);
        Host.Step();
        foreach (var point in path[1..])
        {
            Host.Input.MovePointer(point);
            Host.Step();
        }

        Host.Input.Release(path[^1]);
        Host.Step(2);
    }

    public static Button AddButton(Transform parent, string name, Rect rect, Action onClick)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static Image AddPanel(Transform parent, string name, Rect rect, Color? color = null)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
        image.Color = color ?? Color.Black;
        return image;
    }
}
