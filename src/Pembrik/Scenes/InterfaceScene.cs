using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Scenes;

/// <summary>The interface scene: the state windows over every level.</summary>
public static class InterfaceScene
{
    public static void Build(Scene scene)
    {
        var context = scene.CreateObject("Interface Context").AddComponent<SceneContext>();
        context.ParentContext = CoreScene.FindContext(scene.Manager)
            ?? throw new InvalidOperationException("The interface scene needs the core scene loaded first.");
    }
}
