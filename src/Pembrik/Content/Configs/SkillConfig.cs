
using Pembrik.Common.Localization;
namespace Pembrik.Content.Configs;

/// <summary>Configuration of one item skill; components hold it by reference.</summary>
public class SkillConfig : ConfigAsset
{
    public SkillType skillType;

    /// <summary>Name of the template spawned at the skill's own cell when it takes effect; empty spawns nothing.</summary>
    public string skillSourceEffect = "";

    /// <summary>Player-facing text; bracketed names become inline sprites.</summary>
    public string description = "";

    /// <summary>The skill's point amount; each skill gives it its own meaning.</summary>
    [Bounds(-PointsRule.MaxPoints, PointsRule.MaxPoints)]
    public int points;

    /// <summary>The skill's factor; each skill gives it its own meaning.</summary>
    [Bounds(-Limits.Factor, Limits.Factor)]
    public float multiplier;

    /// <summary>The item kinds the skill reacts to, compared by asset identity.</summary>
    public List<CellItemConfig> triggerItems = new();

    public string GetDescription() => SpriteTokens.Expand(description);
}
