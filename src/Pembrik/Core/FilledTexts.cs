using Pembrik.Features.Ads;
using Pembrik.Features.UpgradeTree;
using Pembrik.Features.Waves;

namespace Pembrik.Core;

/// <summary>The texts of the table that the game fills with values, and how many values each one gets.</summary>
public static class FilledTexts
{
    public static readonly IReadOnlyDictionary<string, int> ValuesByCode = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [LevelWords.FormatKey] = 1,
        [WaveDisplayWidget.FormatKey] = 2,
        [RewardedVideoPanel.TitleKey] = 1,
        [RewardedVideoPanel.CountdownKey] = 1,
        [PlayerUpgradeTreeBuyButton.BuyOrFreeKey] = 2,
    };
}
