using Pembrik.Content;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>
/// Binds the mixer, the sounds made from content/sounds.json and the audio service. The pool of players is a
/// scene object; the scene that builds it binds it, and the service finds it when it first plays.
/// </summary>
public sealed class AudioInstaller : ICodeInstaller
{
    public const string SoundsFile = "sounds.json";

    public static void Install(DiContainer container)
    {
        container.Bind<AudioMixer>().FromMethod(c => GameMixer.Create(c.Resolve<AudioConfig>())).AsSingle();
        container.Bind<SoundLibrary>().FromMethod(_ => SoundLibrary.Load(Path.Combine(ContentFolder.Find(), SoundsFile))).AsSingle();
        container.Bind<AudioService>()
            .FromMethod(c => new AudioService(c.Resolve<AudioConfig>(), c.Resolve<SoundLibrary>(), () => c.Resolve<AudioPoolService>()))
            .AsSingle();
    }
}
