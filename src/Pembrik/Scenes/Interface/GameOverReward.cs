using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Resources.Round;
using Pembrik.Features.Resources.Views;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// Under the result panel: the run's bonus, the button that collects it and moves on, and the one that doubles it
/// for a video. The coins dropped in the fight are in the wallet already; the bonus comes on top of them.
/// </summary>
public static class GameOverReward
{
    public const string CollectButton = "Collect";
    public const string DoubleButton = "Double";
    public const string BonusName = "Bonus";
    public const string TallyCoinsName = "Tally Coins";
    public const string TallyGemsName = "Tally Gems";

    /// <summary>
    /// What the run brought in, coins and gems, written when the run ends: one row centred on the card, as the bonus
    /// over it, whatever the two texts' widths.
    /// </summary>
    private static void RunTally(Transform window, float top)
    {
        var row = UiKit.CentredRow("Tally Row", window, TallyGap).Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, top), new Vector2(Layout.Width, 40));
        var coins = UiKit.RowText(TallyCoinsName, row, "", 26, UiPalette.Coins);
        var coinsLabel = coins.SceneObject.AddComponent<RoundCoinsLabel>();
        coinsLabel.iconToApped = " coins this run";
        coinsLabel.suffixKey = "reward.coins_this_run";
        var gems = UiKit.RowText(TallyGemsName, row, "", 26, UiPalette.Gems);
        var gemsLabel = gems.SceneObject.AddComponent<RoundGemsLabel>();
        gemsLabel.iconToApped = " gems";
        gemsLabel.suffixKey = "reward.gems_suffix";
    }

    /// <summary>The space between the run's coins and its gems.</summary>
    public const float TallyGap = 16;

    public static void Build(Transform window)
    {
        var top = FightLayout.RewardLabel.Y - 24;
        var half = new Vector2(Layout.Width / 2, 48);
        // Caption and amount side by side, the pair centred on the card whatever their widths.
        var bonusRow = UiKit.CentredRow("Bonus Row", window).Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, top), half with { X = Layout.Width });
        UiKit.RowText("Bonus Caption", bonusRow, "Bonus +", 40, UiPalette.Coins).Localized("reward.bonus");
        var bonus = UiKit.RowText(BonusName, bonusRow, "", 40, UiPalette.Coins);
        bonus.SceneObject.AddComponent<RewardCoinsLabel>();

        // Bonus, then what the run brought in, then the buttons: all on the result card (InterfaceScene).
        RunTally(window, top + 52);
        var row = top + 100;
        var collect = UiKit.Button(CollectButton, window, "Collect", UiPalette.Coins, Layout.ButtonFont).Localized("reward.collect");
        collect.Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin + 20, row), Layout.ButtonSize);
        collect.SceneObject.AddComponent<CollectRoundResourcesButton>().button = collect;

        // Says what the video gives: the bonus doubled.
        var doubled = UiKit.Button(DoubleButton, window, "x2 bonus (video)", UiPalette.Action, 24).Localized("reward.double");
        doubled.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin - 20, row), Layout.ButtonSize);
        var view = doubled.SceneObject.AddComponent<EndGameRewardVideoButton>();
        view.button = doubled;
        view.group = doubled.SceneObject.AddComponent<CanvasGroup>();
        // With no video to offer, the collect button stands alone in the row's middle.
        var centring = collect.SceneObject.AddComponent<CentreWhenAlone>();
        centring.partner = view.group;
        centring.beside = ((RectTransform)collect.Transform).AnchoredPosition;
        centring.alone = new Vector2((Engine.Platform.DesignSize.Width - Layout.ButtonSize.X) / 2, row);
    }
}
