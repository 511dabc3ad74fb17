
namespace Pembrik.Content.Configs;

/// <summary>A skill that merges matching neighbours into another item.</summary>
public sealed class MatchItemsSkillConfig : SkillConfig
{
    /// <summary>The kind the skilled item turns into.</summary>
    public CellItemConfig? itemAfterMatch;
}
