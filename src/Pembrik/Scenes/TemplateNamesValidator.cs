using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Scenes.Level;

namespace Pembrik.Scenes;

/// <summary>
/// The templates the player's config names by text are ones the scenes build: the player's character among the
/// character templates, and the effects among the flight templates of the board. A name that resolves to nothing
/// would only show at play, as a player that never spawns and a run that stalls.
/// </summary>
public sealed class TemplateNamesValidator : IContentValidator
{
    /// <summary>The templates of the board's flight layer.</summary>
    public static readonly IReadOnlyCollection<string> FlightTemplates = [BoardBuilder.PointsParticle, BoardBuilder.PointsBurst];

    public void Validate(ContentDatabase content, ValidationContext context)
    {
        var characters = content.All<TemplateLibrary>().SelectMany(library => library.DeclaredNames).ToHashSet(StringComparer.Ordinal);
        foreach (var player in content.All<PlayerConfig>())
        {
            context.KnownName(player, nameof(PlayerConfig.playerPrefab), player.playerPrefab, characters, "character template", optional: false);
            Flight(context, player, nameof(PlayerConfig.pointsParticleObj), player.pointsParticleObj, optional: false);
            Flight(context, player, nameof(PlayerConfig.pointsParticleOnComplete), player.pointsParticleOnComplete, optional: true);
            Flight(context, player, nameof(PlayerConfig.attackParticlePrefab), player.attackParticlePrefab, optional: true);
            Flight(context, player, nameof(PlayerConfig.itemTrailPrefab), player.itemTrailPrefab, optional: true);
            Flight(context, player, nameof(PlayerConfig.itemBurstPrefab), player.itemBurstPrefab, optional: true);
            Flight(context, player, nameof(PlayerConfig.animationSpriteObj), player.animationSpriteObj, optional: true);
            Flight(context, player, nameof(PlayerConfig.animationImageObj), player.animationImageObj, optional: true);
        }
    }

    private static void Flight(ValidationContext context, PlayerConfig player, string field, string name, bool optional) =>
        context.KnownName(player, field, name, FlightTemplates, "flight template", optional);
}
