/*
 * Checks skins in two independent passes: first each skin's sprites, token count and currency,
 * then each skins configuration's default skin, prices and video delay. Findings go to the
 * validation context and checking goes on, so one run can report several.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Skins;

/// <summary>Every skin draws with a sprite and can be unlocked; the default skin is one of the listed skins.</summary>
public sealed class SkinsConfigValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var skin in content.All<Skin>())
        {
            if (string.IsNullOrWhiteSpace(skin.sprite))
                context.Report(skin, nameof(Skin.sprite), "names no sprite recipe, so the character would be invisible");
            else
                context.KnownSprite(skin, nameof(Skin.sprite), skin.sprite, optional: false);
            context.KnownSprite(skin, nameof(Skin.previewSprite), skin.previewSprite, optional: true);
            // SkinService unlocks a skin with its last token, so at 1 the first token unlocks it.
            if (skin.unlockTokens < 1)
                context.Report(skin, nameof(Skin.unlockTokens), $"is {skin.unlockTokens}; a skin needs at least one token");
            if (skin.priceType == ResourceType.Key)
                context.Report(skin, nameof(Skin.priceType), "keys open the chest room; a skin is sold for coins or gems");
        }
        foreach (var config in content.All<SkinsConfig>())
        {
            // Skin defines no equality, so Contains compares references: another Skin object with
            // the same name does not count as listed.
            if (config.defaultSkin is null)
                context.Report(config, nameof(SkinsConfig.defaultSkin), "is missing; a new player must wear a skin");
            else if (!config.skins.Contains(config.defaultSkin))
                context.Report(config, nameof(SkinsConfig.skins), $"does not list the default skin '{config.defaultSkin.name}'");
            // Multipliers only scale the base price, so a base of 0 would stay 0 at any
            // multiplier.
            if (config.baseSkinPrice < 1 || config.baseGemPrice < 1)
                context.Report(config, nameof(SkinsConfig.baseSkinPrice), "prices must be at least 1");
            if (config.skinRVDelayMinutes < 0)
                context.Report(config, nameof(SkinsConfig.skinRVDelayMinutes), "cannot be negative");
        }
    }
}
