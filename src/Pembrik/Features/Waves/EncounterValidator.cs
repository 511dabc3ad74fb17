using Pembrik.Content;
using Pembrik.Scenes;

namespace Pembrik.Features.Waves;

/// <summary>Every encounter names an enemy the game can build, or its wave could never be fought.</summary>
public sealed class EncounterValidator : ContentValidator<WaveConfig>
{
    protected override void Validate(WaveConfig wave, ValidationContext context)
    {
        var known = CharacterTemplates.Enemies.Select(kind => kind.Name).ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < wave.content.Count; i++)
        {
            if (!known.Contains(wave.content[i].enemy))
                context.Report(wave, $"content[{i}].enemy", $"'{wave.content[i].enemy}' is not an enemy; known: {string.Join(", ", known)}");
            context.NonNegative(wave, $"content[{i}].coinReward", wave.content[i].coinReward);
        }
    }
}
