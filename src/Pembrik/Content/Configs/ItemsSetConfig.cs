
namespace Pembrik.Content.Configs;

/// <summary>A themed group of items that a level or a perk adds to the pool of offered items.</summary>
public sealed class ItemsSetConfig : ConfigAsset
{
    public List<WeightedCellItem> items = new();
}
