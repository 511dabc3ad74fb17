using Pembrik.Content;
using Pembrik.Features.CellItems;
using Pembrik.Features.Waves;

namespace Pembrik.Features.Levels;

/// <summary>One level: the scene to load and the items, prices, waves and scripted spins of it. Compared by identity.</summary>
public sealed class LevelConfig : ConfigAsset
{
    /// <summary>The level's scene, loaded on top of the core scene and made active while the level is played.</summary>
    public string sceneName = "";

    public int rerollPrice;

    public int removeItemPrice;

    /// <summary>The items the player starts the level with.</summary>
    public List<CellItemConfig> availableItems = new();

    public int setsPerGame;

    public List<ItemsSetConfig> availableSets = new();

    /// <summary>Item sets offered as the level progresses.</summary>
    public List<ItemsSetConfig> progressionSets = new();

    public List<WeightedCellItem> progressionExtraItems = new();

    public List<ItemsSetConfig> optionalSets = new();

    /// <summary>The enemy waves, fought in order.</summary>
    public List<WaveConfig> waves = new();

    /// <summary>Board contents forced at given spin numbers (tutorial levels).</summary>
    public List<SpinResultConfig> spinResults = new();
}
