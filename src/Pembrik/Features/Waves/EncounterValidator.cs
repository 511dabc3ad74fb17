/*
 * Gathers the enemy names of the template libraries into one set, then walks the encounters of
 * each wave, reporting an enemy outside that set and passing the coin reward to the context's
 * non-negative check.
 */
using Pembrik.Content;
using Pembrik.Scenes;

namespace Pembrik.Features.Waves;

/// <summary>Every encounter names an enemy the game can build, or its wave could never be fought.</summary>
public sealed class EncounterValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        // The ordinal comparer makes case count, so "Orc" would not match "orc".
        var known = content.All<TemplateLibrary>().SelectMany(library => library.enemies).Select(kind => kind.name)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var wave in content.All<WaveConfig>())
        {
            for (var i = 0; i < wave.content.Count; i++)
            {
                if (!known.Contains(wave.content[i].enemy))
                    context.Report(wave, $"content[{i}].enemy", $"'{wave.content[i].enemy}' is not an enemy; known: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
                context.NonNegative(wave, $"content[{i}].coinReward", wave.content[i].coinReward);
            }
        }
    }
}
