/*
 * Walks the public fields of Clips by reflection, so a new string or string list slot is checked
 * without a change here.
 */
using Pembrik.Content;

namespace Pembrik.Features.Audio;

/// <summary>Every sound slot that names a sound names one of sounds.json; a misspelt one would stay silent unnoticed.</summary>
public sealed class AudioConfigValidator : ContentValidator<AudioConfig>
{
    protected override void Validate(AudioConfig config, ValidationContext context)
    {
        // With no list of sound names to compare against, nothing is checked.
        if (context.NamesOf(GameContent.SoundNames) is not { } sounds)
            return;
        foreach (var field in typeof(AudioConfig.Clips).GetFields())
        {
            // Gives paths such as clips.enemyDies, or clips.playerAttackClip[1] for a list entry.
            var path = $"{nameof(AudioConfig.clips)}.{field.Name}";
            switch (field.GetValue(config.clips))
            {
                case string name:
                    // Optional because an empty slot plays nothing; list entries are not.
                    context.KnownName(config, path, name, sounds, "sound of sounds.json", optional: true);
                    break;
                case List<string> names:
                    for (var i = 0; i < names.Count; i++)
                        context.KnownName(config, $"{path}[{i}]", names[i], sounds, "sound of sounds.json", optional: false);
                    break;
            }
        }
    }
}
