using Pembrik.Common.Localization;
using Pembrik.Engine.Scenes;
using Pembrik.Model.Types;

namespace Pembrik.Content.Configs;

/// <summary>
/// One look of the player's character; skins are told apart by their asset name, which is also their stored name.
/// Content names the sprite recipes; the templates shown in the run and in menus are built from them on first use.
/// </summary>
public sealed class Skin : ConfigAsset
{
    public string displayName = "";

    /// <summary>The sprite recipe of the character in the run.</summary>
    public string sprite = "";

    /// <summary>The sprite recipe shown in menus; the run's sprite when empty.</summary>
    public string previewSprite = "";

    public Rarity rarity;

    /// <summary>How many tokens unlock the skin; each purchase or watched video gives one.</summary>
    [Bounds(0, 1_000)]
    public int unlockTokens = 1;

    /// <summary>What a token costs when bought (coins or gems); the amount follows the rarity's price.</summary>
    public ResourceType priceType = ResourceType.Coin;

    /// <summary>Whether a rewarded video can give a token, once per delay of the rarity.</summary>
    public bool unlockByVideo;

    private SceneObject? _graphics;
    private SceneObject? _previewGraphics;

    /// <summary>The template of the character's look: drawn in the world, under the character's graphics root.</summary>
    public SceneObject? graphics => _graphics ??= string.IsNullOrEmpty(sprite) ? null : SkinTemplates.World(name, sprite);

    /// <summary>The template shown in menus: an interface image, or none when the skin has no sprite at all.</summary>
    public SceneObject? previewGraphics =>
        _previewGraphics ??= SkinTemplates.Preview(name, string.IsNullOrEmpty(previewSprite) ? sprite : previewSprite);

    public string DisplayName => string.IsNullOrEmpty(displayName) ? name : displayName;

    /// <summary>The skin's name in the player's language, <see cref="DisplayName"/> where the table has no row.</summary>
    public string DisplayNameIn(LocalizationService? localization) =>
        localization.Or(LocalizedText.ContentCode("skin", name, "name"), DisplayName);
}
