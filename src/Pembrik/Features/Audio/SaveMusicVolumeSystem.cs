/*
 * Writes the music switch and volume to storage together, whichever of them triggered the pass.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>Stores the music setting when it is switched on or its volume moves.</summary>
public sealed class SaveMusicVolumeSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AnyOf(MetaMatcher.MusicEnabled, MetaMatcher.MusicVolume).Added());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = contexts.meta;
        // Read from the context now, not from the collected change: a switch set on and then off
        // before this pass is stored as off.
        _storage.SetBool(SoundStorageKeys.Music, meta.isMusicEnabled);
        // Without a volume in the context, the stored one is left untouched.
        if (meta.hasMusicVolume)
            _storage.SetFloat(SoundStorageKeys.MusicVolume, meta.musicVolume.value);
    }
}
