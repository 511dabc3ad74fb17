
/*
 * Checks a library's enemy kinds in one pass, after a uniqueness check on their names across the
 * whole list. Each finding carries the entry's index, so one bad kind does not hide the next.
 */
namespace Pembrik.Content.Configs;

/// <summary>Enemy kinds are told apart by name, and a kind without health would die before it is hit.</summary>
public sealed class TemplateLibraryValidator : ContentValidator<TemplateLibrary>
{
    protected override void Validate(TemplateLibrary library, ValidationContext context)
    {
        context.Unique(library, nameof(TemplateLibrary.enemies), library.enemies, kind => kind.name);
        for (var i = 0; i < library.enemies.Count; i++)
        {
            var kind = library.enemies[i];
            // DeclaredNames puts the hero and coin names in the same list as the enemy names, so
            // an enemy called "Hero" or "Coin" would make that name ambiguous.
            if (string.IsNullOrEmpty(kind.name) || kind.name is TemplateLibrary.Player or TemplateLibrary.Coin)
                context.Report(library, $"enemies[{i}].name", $"'{kind.name}' cannot name an enemy");
            if (kind.health <= 0)
                context.Report(library, $"enemies[{i}].health", "must be above 0");
            context.NonNegative(library, $"enemies[{i}].damage", kind.damage);
            if (kind.scale <= 0)
                context.Report(library, $"enemies[{i}].scale", "must be above 0");
            context.KnownSprite(library, $"enemies[{i}].sprite", kind.sprite, optional: false);
            // Only whether the tint parses matters here, so the parsed colour is discarded.
            if (!Engine.Rendering.Color.TryParseHex(kind.tint, out _))
                context.Report(library, $"enemies[{i}].tint", $"'{kind.tint}' is not a colour; write #RRGGBB");
        }
    }
}
