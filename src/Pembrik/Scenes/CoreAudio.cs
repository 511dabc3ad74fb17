using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Audio;

namespace Pembrik.Scenes;

/// <summary>
/// The sound players' pool with its installer, and the two music loops. They live in the core scene, so the music
/// goes on across level loads and every scene's sounds share one pool.
/// </summary>
public static class CoreAudio
{
    public const string MenuMusic = "musicMenu";
    public const string GameplayMusic = "musicGameplay";

    /// <summary>Long enough for the two loops to overlap audibly, short enough not to lag a state change.</summary>
    public const float CrossFade = 1.2f;

    /// <param name="sounds">The content's sounds when they were made already; the installer makes them when not.</param>
    public static void Build(Scene scene, SceneContext context, string contentFolder, SoundLibrary? sounds)
    {
        var audio = scene.CreateObject("Audio");
        var pool = audio.AddComponent<AudioPoolService>();
        var installer = audio.AddComponent<AudioInstaller>();
        installer.audioPool = pool;
        installer.contentFolder = contentFolder;
        installer.sounds = sounds;
        context.Installers.Add(installer);

        // Each loop fades in on its own states and out on the other's, so a state change cross-fades them.
        Music(scene, "Menu Music", MenuMusic, [GameState.MainMenu], [GameState.Gameplay]);
        Music(scene, "Gameplay Music", GameplayMusic, [GameState.Gameplay], [GameState.MainMenu, GameState.GameOver]);
    }

    private static void Music(Scene scene, string name, string clip, List<GameState> play, List<GameState> stop)
    {
        var music = scene.CreateObject(name).AddComponent<MusicController>();
        music.musicClip = clip;
        music.playStates = play;
        music.stopStates = stop;
        music.fadeDuration = CrossFade;
        music.volume = 0.8f;
    }
}
