using Pembrik.Common.AbTests;
using Pembrik.Engine.Scenes;

namespace Pembrik.Core.Boot;

/// <summary>Unloads every loaded scene in order, clears the entity model, then loads the first scene.</summary>
public sealed class SceneRestarter(SceneManager scenes, string firstScene, Contexts contexts) : IGameRestarter
{
    public Task RestartGame() => RestartGame(static () => { });

    public async Task RestartGame(Action whileStopped)
    {
        foreach (var scene in scenes.LoadedScenes.ToArray())
        {
            await scenes.UnloadSceneAsync(scene);
        }
        contexts.Reset();
        whileStopped();
        await scenes.LoadSceneAsync(firstScene, LoadSceneMode.Single);
    }
}
