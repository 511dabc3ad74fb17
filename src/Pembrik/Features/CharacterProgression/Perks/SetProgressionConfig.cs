using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>The item sets that card-set perks unlock, in unlocking order.</summary>
public sealed class SetProgressionConfig : ConfigAsset
{
    public List<ItemsSetConfig> sets = new();
}
