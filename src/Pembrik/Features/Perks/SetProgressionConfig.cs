using Pembrik.Content;
using Pembrik.Features.CellItems;

namespace Pembrik.Features.Perks;

/// <summary>The item sets that card-set perks unlock, in unlocking order.</summary>
public sealed class SetProgressionConfig : ConfigAsset
{
    public List<ItemsSetConfig> sets = new();
}
