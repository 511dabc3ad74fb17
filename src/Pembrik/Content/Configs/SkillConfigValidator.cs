
namespace Pembrik.Content.Configs;

/// <summary>
/// A skill has a description, the config class its type needs, and non-empty lists where it reads them. Trigger kinds
/// repeat only for the neighbour-points skill, where a repeat counts twice; elsewhere it would pull or destroy one
/// neighbour as if it were two.
/// </summary>
public sealed class SkillConfigValidator : ContentValidator<SkillConfig>
{
    protected override void Validate(SkillConfig skill, ValidationContext context)
    {
        if (string.IsNullOrWhiteSpace(skill.description))
            context.Report(skill, nameof(skill.description), "must not be empty");
        context.PointsInRange(skill, nameof(skill.points), skill.points);
        if (skill.skillType != SkillType.PointsForSpecificNeighbors)
            context.Unique(skill, nameof(skill.triggerItems), skill.triggerItems);
        if (NeedsTriggers(skill.skillType))
            context.NotEmpty(skill, nameof(skill.triggerItems), skill.triggerItems);

        switch (skill.skillType)
        {
            case SkillType.Generator when skill is not GeneratorSkillConfig:
            case SkillType.MatchThree when skill is not MatchItemsSkillConfig:
                context.Report(skill, nameof(skill.skillType), $"a {skill.skillType} skill must be a {(skill.skillType == SkillType.Generator ? nameof(GeneratorSkillConfig) : nameof(MatchItemsSkillConfig))}");
                break;
        }
        if (skill is GeneratorSkillConfig generator && context.NotEmpty(skill, nameof(generator.itemsToGenerate), generator.itemsToGenerate))
        {
            WeightedEntries.Check(context, skill, nameof(generator.itemsToGenerate), generator.itemsToGenerate);
            context.Unique(skill, nameof(generator.itemsToGenerate), generator.itemsToGenerate, e => e.item);
        }
        if (skill is MatchItemsSkillConfig match)
            context.NotNull(skill, nameof(match.itemAfterMatch), match.itemAfterMatch);
    }

    private static bool NeedsTriggers(SkillType type) =>
        type is SkillType.DestroySpecificNeighborsWithBoost or SkillType.PointsForSpecificNeighbors or SkillType.MatchThree;
}
