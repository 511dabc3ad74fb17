using Pembrik.Common.Storage;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>Writes a sound setting to the mixer whenever it is switched on or off or its volume moves.</summary>
public abstract class SoundTypeMixerSystem(Contexts contexts, SoundType type) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private AudioMixer _mixer = null!;

    [Inject]
    public void Init(AudioMixer mixer) => _mixer = mixer;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(type.Setting().AddedOrRemoved());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities) =>
        GameMixer.Apply(_mixer, type.MixerParameter(), type.IsEnabled(contexts.meta),
            type.Volume(contexts.meta) ?? SoundStorageKeys.DefaultVolume);
}

/// <summary>Stores a sound setting when it is switched on or its volume moves (a switch turned off is stored by whoever turns it).</summary>
public abstract class SoundTypeSaveSystem(Contexts contexts, SoundType type) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(type.Setting().Added());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        _storage.SetBool(type.EnabledKey(), type.IsEnabled(contexts.meta));
        if (type.Volume(contexts.meta) is { } volume)
            _storage.SetFloat(type.VolumeKey(), volume);
    }
}

/// <summary>Writes the music setting to the mixer.</summary>
public sealed class UpdateMusicVolumeSystem(Contexts contexts) : SoundTypeMixerSystem(contexts, SoundType.Music);

/// <summary>Writes the effects setting to the mixer.</summary>
public sealed class UpdateSfxVolumeSystem(Contexts contexts) : SoundTypeMixerSystem(contexts, SoundType.Sfx);

/// <summary>Stores the music setting.</summary>
public sealed class SaveMusicVolumeSystem(Contexts contexts) : SoundTypeSaveSystem(contexts, SoundType.Music);

/// <summary>Stores the effects setting.</summary>
public sealed class SaveSfxVolumeSystem(Contexts contexts) : SoundTypeSaveSystem(contexts, SoundType.Sfx);
