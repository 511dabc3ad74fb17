using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.UpgradeTree;

/// <summary>One item of an unlocked item set, on the reward popup.</summary>
public sealed class ItemRewardWidget : Behaviour
{
    public Image? icon;
}
