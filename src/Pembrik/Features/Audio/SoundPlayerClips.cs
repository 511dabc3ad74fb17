using Pembrik.Common.Sound;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Audio;

/// <summary>
/// Gives the sound player on its object its clips by their names in the sound library, and sends it to the sound
/// effects' mixer group, so the effects switch and volume reach it.
/// </summary>
public sealed class SoundPlayerClips : Behaviour
{
    public List<string> sounds = [];

    [Inject]
    public void Init(SoundLibrary library, AudioConfig config, [Inject(Optional = true)] AudioMixer? mixer)
    {
        var player = GetComponent<SoundPlayer>() ?? throw new InvalidOperationException($"'{Name}' needs a sound player on its object.");
        player.sounds = [.. sounds.Select(name => library.TryGet(name, out var clip) ? clip : throw new InvalidOperationException($"'{Name}' names the sound '{name}', which the sound library does not hold."))];
        foreach (var source in SceneObject.GetComponents<AudioSource>())
            source.OutputAudioMixerGroup = mixer?.FindGroup(config.sfxOutput);
    }
}
