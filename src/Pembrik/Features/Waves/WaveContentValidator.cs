/*
 * Checks that each level has waves, then that the encounters of each wave name a known enemy and
 * have a non-negative coin reward. The encounter checks match those in EncounterValidator, so a
 * changed rule has to be changed in both.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Waves;

/// <summary>
/// A level without waves could never be won, and an encounter must name an enemy the game can build.
/// </summary>
public sealed class WaveContentValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var level in content.All<LevelConfig>())
            context.NotEmpty(level, nameof(LevelConfig.waves), level.waves);
        // Names from all libraries share one set, so an enemy may come from any of them; without
        // libraries the set is empty and each encounter is reported.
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
