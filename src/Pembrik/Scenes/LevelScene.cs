using Pembrik.Common.Framework;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Audio;
using Pembrik.Scenes.Level;

namespace Pembrik.Scenes;

/// <summary>
/// A level's scene: its container (under the core scene's, so its objects reach the game's services) and its
/// world. The board, characters and spawn points of later features are added here.
/// </summary>
public static class LevelScene
{
    /// <summary>Each level scene's backdrop, by scene name.</summary>
    private static readonly Dictionary<string, Color> Backgrounds = new(StringComparer.Ordinal)
    {
        [SceneNames.Meadow] = Color.FromHex("#1E2A26"),
        [SceneNames.Caves] = Color.FromHex("#221D2E"),
        [SceneNames.Crypt] = Color.FromHex("#14222B"),
    };

    public static void Build(Scene scene)
    {
        var context = scene.CreateObject("Level Context").AddComponent<SceneContext>();
        context.ParentContext = CoreScene.FindContext(scene.Manager)
            ?? throw new InvalidOperationException($"The level scene '{scene.Name}' needs the core scene loaded first.");
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Background = Backgrounds[scene.Name];
        FightStrip.Build(scene, camera);
        BoardBuilder.Build(scene, camera);
        Pickups.Build(scene);
        Ambience(scene);
    }

    /// <summary>A low hum under the level that swells in with it and fades when the run ends.</summary>
    private static void Ambience(Scene scene)
    {
        var ambience = scene.CreateObject("Ambience");
        ambience.AddComponent<AudioSource>().PlayOnAwake = false;
        ambience.AddComponent<SceneSound>().clip = AmbienceClip;
        ambience.AddComponent<AudioFadeInBehaviour>();
        ambience.AddComponent<AudioFadeOutOnGameStateBehaviour>().state = GameState.GameOver;
    }

    public const string AmbienceClip = "ambience";
}
