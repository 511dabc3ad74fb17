using Pembrik.Content;
using Pembrik.Features.Skills;
using Pembrik.Scenes.Level;

namespace Pembrik.Features.CellItems;

/// <summary>Configuration of one item kind; items compare by the identity of this asset.</summary>
public sealed class CellItemConfig : ConfigAsset
{
    public string displayName = "";

    /// <summary>The name of the sprite recipe that draws the item.</summary>
    public string sprite = "";

    /// <summary>
    /// The most points an item or a skill may carry: a full board of items that each carry this much and get as
    /// much again from a skill still sums inside 32 bits.
    /// </summary>
    public const int MaxPoints = int.MaxValue / (2 * BoardLayout.Columns * BoardLayout.Rows);

    /// <summary>The item's base points, copied to each draw item of it.</summary>
    public int points;

    /// <summary>None when the item has no skill.</summary>
    public SkillConfig? skillConfig;

    /// <summary>Description template; bracketed names become inline sprites.</summary>
    public string itemDescription = "";

    /// <summary>Once picked from an offer, the item leaves the pool of offered items for the run.</summary>
    public bool isUniquePerDungeon;

    /// <summary>Spins the item lasts; 0 or less never expires.</summary>
    public int lifeExpectancy = -1;

    public string GetDescription() => SpriteTokens.Expand(itemDescription);
}
