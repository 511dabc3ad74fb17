using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Features.Skills;

namespace Pembrik.Scenes.Level;

/// <summary>
/// Flights place and destroy items when they land, so the player configuration must name one of the flight
/// templates for each flight the skills use.
/// </summary>
public sealed class PlayerFlightTemplatesValidator : ContentValidator<PlayerConfig>
{
    protected override void Validate(PlayerConfig player, ValidationContext context)
    {
        FlightTemplateNames.Required(context, player, nameof(player.pointsParticleObj), player.pointsParticleObj);
        FlightTemplateNames.Required(context, player, nameof(player.itemTrailPrefab), player.itemTrailPrefab);
        FlightTemplateNames.Required(context, player, nameof(player.animationSpriteObj), player.animationSpriteObj);
        FlightTemplateNames.Required(context, player, nameof(player.animationImageObj), player.animationImageObj);
        FlightTemplateNames.Optional(context, player, nameof(player.pointsParticleOnComplete), player.pointsParticleOnComplete);
    }
}

/// <summary>A skill's effect at its own cell, when it names one, is a flight template.</summary>
public sealed class SkillEffectTemplateValidator : ContentValidator<SkillConfig>
{
    protected override void Validate(SkillConfig skill, ValidationContext context) =>
        FlightTemplateNames.Optional(context, skill, nameof(skill.skillSourceEffect), skill.skillSourceEffect);
}

internal static class FlightTemplateNames
{
    public static void Required(ValidationContext context, ConfigAsset asset, string field, string name)
    {
        if (string.IsNullOrEmpty(name))
            context.Report(asset, field, $"must name a flight template ({Known})");
        else
            Optional(context, asset, field, name);
    }

    public static void Optional(ValidationContext context, ConfigAsset asset, string field, string name)
    {
        if (name.Length > 0 && !FlightTemplateLibrary.Names.Contains(name))
            context.Report(asset, field, $"'{name}' is not a flight template ({Known})");
    }

    private static string Known => "known: " + string.Join(", ", FlightTemplateLibrary.Names.Order(StringComparer.Ordinal));
}
