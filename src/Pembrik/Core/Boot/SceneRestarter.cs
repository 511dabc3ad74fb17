using Pembrik.Common.AbTests;
using Pembrik.Common.Timing;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Core.Boot;

/// <summary>
/// Unloads every loaded scene in order, stops the level's pending work, clears the entity model, then loads the
/// first scene.
/// </summary>
public sealed class SceneRestarter(SceneManager scenes, string firstScene, Contexts contexts, TweenManager tweens) : IGameRestarter
{
    public Task RestartGame() => RestartGame(static () => { });

    public async Task RestartGame(Action whileStopped)
    {
        foreach (var scene in scenes.LoadedScenes.ToArray())
        {
            await scenes.UnloadSceneAsync(scene);
        }
        tweens.KillLevelWork();
        contexts.Reset();
        whileStopped();
        await scenes.LoadSceneAsync(firstScene, LoadSceneMode.Single);
    }
}
