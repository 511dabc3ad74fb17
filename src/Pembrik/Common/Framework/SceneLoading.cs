using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Framework;

/// <summary>Additive scene loads that fail when the scene's installers failed, rather than going on half-bound.</summary>
public static class SceneLoading
{
    public static async Task<Scene> LoadInstalledAsync(this SceneManager scenes, string sceneName)
    {
        var scene = await scenes.LoadSceneAsync(sceneName);
        foreach (var root in scene.GetRootObjects())
        {
            if (root.GetComponent<SceneContext>() is { HasInstalled: false })
            {
                throw new InvalidOperationException($"The scene '{sceneName}' could not install its bindings; see the log.");
            }
        }
        return scene;
    }
}
