using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>
/// Listed by the core scene, on the object of the pool of sound players: binds the mixer, the pool, the sounds
/// made from the content's sounds.json and the audio service, each made at installation.
/// </summary>
public sealed class AudioInstaller : SceneInstaller
{
    public const string SoundsFile = Content.GameContent.SoundsFile;

    /// <summary>The mixer the sounds play through; the game's own when none is given.</summary>
    public AudioMixer? mixer;

    public AudioPoolService? audioPool;

    /// <summary>The content folder the sound recipes are read from.</summary>
    public string contentFolder = "";

    /// <summary>The sounds of that folder when they were made already (a host that boots many games on one content); made here when not.</summary>
    public SoundLibrary? sounds;

    public override void InstallBindings()
    {
        var pool = audioPool ?? throw new InjectionException("The audio installer needs its pool of sound players.");
        if (mixer is { } given)
            Container.BindInstance(given);
        else
            Container.Bind<AudioMixer>().FromMethod(c => GameMixer.Create(c.Resolve<AudioConfig>())).AsSingle().NonLazy();
        Container.BindInstance(pool);
        Container.Bind<SoundLibrary>()
            .FromMethod(c => sounds ?? SoundLibrary.Load(Path.Combine(contentFolder, SoundsFile)))
            .AsSingle().NonLazy();
        Container.Bind<AudioService>()
            .FromMethod(c => new AudioService(c.Resolve<AudioConfig>(), c.Resolve<SoundLibrary>(), () => pool, c.Resolve<Random>()))
            .AsSingle().NonLazy();
    }
}
