
namespace Pembrik.Content.Configs;

/// <summary>A skill that creates new items on the board.</summary>
public sealed class GeneratorSkillConfig : SkillConfig
{
    /// <summary>Whether the neighbouring item that triggered the generator is consumed.</summary>
    public bool consumeTriggerItem;

    [Bounds(0, 100)]
    public int amountToGenerate = 1;

    public List<WeightedCellItem> itemsToGenerate = new();
}
