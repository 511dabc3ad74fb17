
namespace Pembrik.Content.Configs;

/// <summary>
/// The player's character is one the scenes build from the template library. A name that resolves to nothing
/// would only show at play, as a player that never spawns and a run that stalls after one logged error.
/// </summary>
public sealed class PlayerTemplateValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        var characters = content.All<TemplateLibrary>().SelectMany(library => library.DeclaredNames).ToHashSet(StringComparer.Ordinal);
        foreach (var player in content.All<PlayerConfig>())
            context.KnownName(player, nameof(PlayerConfig.playerPrefab), player.playerPrefab, characters, "character template", optional: false);
    }
}
