using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests;

/// <summary>A headless runtime with one scene built by the test.</summary>
internal static class SceneHost
{
    public static HeadlessHost Boot(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Scenes.Register("Test", build);
        host.Boot("Test");
        return host;
    }
}
