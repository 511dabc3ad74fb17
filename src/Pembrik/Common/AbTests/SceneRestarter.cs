using Pembrik.Engine.Scenes;

namespace Pembrik.Common.AbTests;

/// <summary>Unloads every loaded scene in order, clears the entity model, then loads the first scene.</summary>
public sealed class SceneRestarter(SceneManager scenes, string firstScene, Contexts contexts) : IGameRestarter
{
    public async Task RestartGame()
    {
        foreach (var scene in scenes.LoadedScenes.ToArray())
        {
            await scenes.UnloadSceneAsync(scene);
        }
        contexts.Reset();
        await scenes.LoadSceneAsync(firstScene, LoadSceneMode.Single);
    }
}
