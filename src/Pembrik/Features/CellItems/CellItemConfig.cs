using Pembrik.Features.Skills;

namespace Pembrik.Features.CellItems;

/// <summary>Configuration of one item kind; items compare by the identity of this asset.</summary>
public sealed class CellItemConfig
{
    public required string displayName { get; init; }

    /// <summary>The name of the sprite recipe that draws the item.</summary>
    public string sprite { get; init; } = "";

    /// <summary>The item's base points.</summary>
    public int points { get; init; }

    /// <summary>None when the item has no skill.</summary>
    public SkillConfig? skillConfig { get; init; }

    public string itemDescription { get; init; } = "";

    /// <summary>Once picked, the item leaves the pool of offered items.</summary>
    public bool isUniquePerDungeon { get; init; }

    /// <summary>Turns the item stays on the board; 0 or less for unlimited.</summary>
    public int lifeExpectancy { get; init; }
}
