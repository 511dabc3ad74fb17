/*
 * Pushes the music switch and volume from the meta context to the mixer's music parameter.
 */
using Pembrik.Engine.Audio;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>Writes the music setting to the mixer whenever it is switched or its volume moves.</summary>
public sealed class UpdateMusicVolumeSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private AudioMixer _mixer = null!;

    [Inject]
    public void Init(AudioMixer mixer) => _mixer = mixer;

    /// <summary>
    /// Removal must trigger too, since switching music off removes the flag and the mixer has to go
    /// silent.
    /// </summary>
    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AnyOf(MetaMatcher.MusicEnabled, MetaMatcher.MusicVolume).AddedOrRemoved());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = contexts.meta;
        // One write covers the whole batch: on at 0.5 gives about -6 dB, off gives -80 dB at any
        // volume.
        GameMixer.Apply(_mixer, GameMixer.MusicVolume, meta.isMusicEnabled,
            meta.hasMusicVolume ? meta.musicVolume.value : SoundStorageKeys.DefaultVolume);
    }
}
