using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>The game-over state window: one result panel per result over a shade, with the wallet above.</summary>
public static class GameOverScreen
{
    // The result panel holds, at its foot, the reward row of the game-over window (GameOverReward, at
    // FightLayout.RewardLabel), so the screen reads as one card well clear of the board's buttons behind it.
    private static readonly Vector2 PanelPosition = new(0, 250);
    private static readonly Vector2 PanelSize = new(Width, 580);
    private static readonly Vector2 TitlePosition = new(0, 40);
    private static readonly Vector2 ResultTitleSize = new(Width, 90);
    private const float ResultTitleFont = 72;
    private static readonly Vector2 TextPosition = new(0, 140);
    private static readonly Vector2 TextSize = new(Width - 48, 60);
    private const float TextFont = 26;

    /// <summary>The result card's object, which the offers of a won level and the reward rows are laid into.</summary>
    public const string CardName = "Panel";

    /// <summary>Where, on the card, the offers of a won level go: under the text, over the reward (at FightLayout.RewardLabel).</summary>
    public const float OffersTop = 206;
    public const float OffersHeight = 108;

    public static void Build(Transform parent)
    {
        var gameOver = InterfaceScene.StateWindow("Game Over", parent, GameState.GameOver);
        gameOver.SceneObject.GetComponent<GameStateWindow>()!.staysShutWhileLeavingLevel = true;
        var window = gameOver.Transform;
        UiKit.Backdrop("Shade", window, UiPalette.Overlay);
        WalletRow.Build(window, inRun: false);
        ResultPanel(window, GameResult.Success, "result.victory", ("Victory!", "The level is cleared."), UiPalette.Success);
        var failure = ResultPanel(window, GameResult.Failure, "result.defeat", ("Defeated", "The level is lost. Try it again."), UiPalette.DamageText);
        FailureProgress.Build(failure);
        // The only way out of either result is the collect button below, which keeps the run's reward.
    }

    /// <param name="keys">The first part of the keys of the panel's title and text.</param>
    /// <param name="english">The two texts as shown until the table is read.</param>
    private static Transform ResultPanel(Transform parent, GameResult result, string keys, (string Title, string Text) english, Color accent)
    {
        var holder = UiKit.Window($"{result} Panel", parent);
        holder.SceneObject.AddComponent<GameResultWindow>().result = result;
        var panel = UiKit.Block(CardName, holder.Transform, UiPalette.Panel, PanelCorner);
        panel.Place(Top, PanelPosition, PanelSize);
        UiKit.Text("Title", panel.Transform, english.Title, ResultTitleFont, accent).Localized(keys + ".title")
            .Place(Top, TitlePosition, ResultTitleSize);
        UiKit.Text("Text", panel.Transform, english.Text, TextFont, UiPalette.Text).Localized(keys + ".text")
            .Place(Top, TextPosition, TextSize);
        return panel.Transform;
    }
}
