using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Resources;
using Pembrik.Features.Resources.Round;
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
    public const string BonusFormat = "Bonus +{0}";

    public static void Build(Transform window)
    {
        var top = FightLayout.RewardLabel.Y - 24;
        var bonus = UiKit.Text("Bonus", window, "", 40, UiPalette.Coins);
        bonus.Place(Layout.Top, new Vector2(0, top), new Vector2(Layout.Width, 48));
        var label = bonus.SceneObject.AddComponent<ResourceAmountLabel>();
        label.label = bonus;
        label.round = true;
        label.format = BonusFormat;

        var row = top + 70;
        var collect = UiKit.Button(CollectButton, window, "Collect", UiPalette.Coins, Layout.ButtonFont);
        collect.Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin + 20, row), Layout.ButtonSize);
        collect.SceneObject.AddComponent<CollectRoundResourcesButton>().button = collect;

        var doubled = UiKit.Button(DoubleButton, window, "x2 (video)", UiPalette.Action, Layout.ButtonFont);
        doubled.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin - 20, row), Layout.ButtonSize);
        var view = doubled.SceneObject.AddComponent<EndGameRewardVideoButton>();
        view.button = doubled;
        view.group = doubled.SceneObject.AddComponent<CanvasGroup>();
    }
}
