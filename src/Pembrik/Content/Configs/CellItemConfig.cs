
using Pembrik.Common.Localization;
namespace Pembrik.Content.Configs;

/// <summary>Configuration of one item kind; items compare by the identity of this asset.</summary>
public sealed class CellItemConfig : ConfigAsset
{
    public string displayName = "";

    /// <summary>The name of the sprite recipe that draws the item.</summary>
    public string sprite = "";

    /// <summary>The item's base points, copied to each draw item of it.</summary>
    [Bounds(-PointsRule.MaxPoints, PointsRule.MaxPoints)]
    public int points;

    /// <summary>None when the item has no skill.</summary>
    public SkillConfig? skillConfig;

    /// <summary>Description template; bracketed names become inline sprites.</summary>
    public string itemDescription = "";

    /// <summary>Once picked from an offer, the item leaves the pool of offered items for the run.</summary>
    public bool isUniquePerDungeon;

    /// <summary>Spins the item lasts; 0 or less never expires.</summary>
    [Bounds(-1, Limits.Count)]
    public int lifeExpectancy = -1;

    public string GetDescription() => SpriteTokens.Expand(itemDescription);
}
