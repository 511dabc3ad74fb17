using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Waves;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The fight's part of the interface: the wallet, wave and health rows of the gameplay HUD, the offer screen, the
/// revive panel, the rewarded-video panel and the end-of-run reward. The HUD rows and the reward go into the
/// state windows the interface scene made, found by their state.
/// </summary>
public static class FightInterface
{
    public const int OfferSortOrder = 20;
    public const int ReviveSortOrder = 25;
    public const int VideoSortOrder = 60;

    internal static class Layout
    {
        public static readonly Vector2 TopLeft = Vector2.Zero;
        public static readonly Vector2 TopRight = new(1f, 0f);
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;
        public const float RowFont = 28;
        public const float ButtonFont = 34;
        public const float TitleFont = 56;
        public const float Corner = 24;
        public static readonly Vector2 ButtonSize = new(220, 84);
    }

    public static void Build(Scene scene, Transform stateWindows)
    {
        BuildHudRows(WindowOf(stateWindows, GameState.Gameplay));
        GameOverReward.Build(WindowOf(stateWindows, GameState.GameOver));
        OfferScreen.Build(UiObjects.CreateCanvas(scene, "Item Offer", OfferSortOrder).Transform);
        RevivePanel.Build(UiObjects.CreateCanvas(scene, "Revive", ReviveSortOrder).Transform);
        RewardedVideoScreen.Build(UiObjects.CreateCanvas(scene, "Rewarded Video", VideoSortOrder).Transform);
    }

    private static Transform WindowOf(Transform stateWindows, GameState state) =>
        stateWindows.SceneObject.GetComponentsInChildren<GameStateWindow>(includeInactive: true)
            .FirstOrDefault(window => window.state == state)?.Transform
        ?? throw new InvalidOperationException($"The interface has no window for the state {state}.");

    private static void BuildHudRows(Transform hud)
    {
        var walletEnd = WalletRow.Build(hud, inRun: true);
        var wave = UiKit.Text("Wave", hud, "wave: 0/0", Layout.RowFont, UiPalette.Muted, HorizontalAlign.Right);
        wave.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, FightLayout.WalletRowTop), new Vector2(DesignSize.Width - UiKit.SafeMargin - walletEnd - 8, FightLayout.WalletRowHeight));
        wave.SceneObject.AddComponent<WaveProgressLabel>().label = wave;

        var track = UiKit.Block("Player Health", hud, UiPalette.Border, FightLayout.HealthRowHeight / 2);
        track.Place(Layout.Top, new Vector2(0, FightLayout.HealthRowTop), new Vector2(Layout.Width, FightLayout.HealthRowHeight));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, FightLayout.HealthRowHeight / 2);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        var text = UiKit.Text("Health Text", track.Transform, "", FightLayout.HealthRowHeight - 6, UiPalette.Text);
        text.Stretch();
        track.MarkAs(TutorialTargets.PlayerHealth);
        var bar = track.SceneObject.AddComponent<PlayerHealthBar>();
        bar.fillImage = fill;
        bar.textHint = text;
    }
}
