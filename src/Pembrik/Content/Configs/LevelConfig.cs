
namespace Pembrik.Content.Configs;

/// <summary>Configuration of one level; components hold it by reference and compare it by identity.</summary>
public sealed class LevelConfig : ConfigAsset
{
    /// <summary>The name of the level's scene.</summary>
    public string sceneName = "";

    [Bounds(-Limits.Money, Limits.Money)]
    public int rerollPrice;

    [Bounds(-Limits.Money, Limits.Money)]
    public int removeItemPrice;

    /// <summary>The player's starting items; an item listed twice is owned twice.</summary>
    public List<CellItemConfig> availableItems = new();

    /// <summary>Not read by the game.</summary>
    [Bounds(0, Limits.Count)]
    public int setsPerGame;

    /// <summary>Not read by the game.</summary>
    public List<ItemsSetConfig> availableSets = new();

    /// <summary>Item sets that feed the pool of offered items.</summary>
    public List<ItemsSetConfig> progressionSets = new();

    /// <summary>Further weighted items of the pool of offered items.</summary>
    public List<WeightedCellItem> progressionExtraItems = new();

    /// <summary>Not read by the game.</summary>
    public List<ItemsSetConfig> optionalSets = new();

    /// <summary>The enemy waves, fought in order.</summary>
    public List<WaveConfig> waves = new();

    /// <summary>Board contents forced at given spin numbers (tutorial levels).</summary>
    public List<SpinResultConfig> spinResults = new();
}
