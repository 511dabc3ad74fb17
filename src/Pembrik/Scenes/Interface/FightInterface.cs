using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Util;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Input;
using Pembrik.Features.Pause;
using Pembrik.Features.Turns.Views;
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
        // Paused over an offer or the revive panel, the pause stands alone: the panel waits hidden until resume.
        OfferScreen.Build(HiddenWhilePausedCanvas(scene, "Item Offer", OfferSortOrder));
        RevivePanel.Build(HiddenWhilePausedCanvas(scene, "Revive", ReviveSortOrder));
        RewardedVideoScreen.Build(UiObjects.CreateCanvas(scene, "Rewarded Video", VideoSortOrder).Transform);
    }

    /// <summary>A canvas of a run's panel that hides while the game is paused.</summary>
    public static Transform HiddenWhilePausedCanvas(Scene scene, string name, int sortOrder)
    {
        var canvas = UiObjects.CreateCanvas(scene, name, sortOrder);
        canvas.SceneObject.AddComponent<HiddenWhilePaused>();
        return canvas.Transform;
    }

    private static Transform WindowOf(Transform stateWindows, GameState state) =>
        stateWindows.SceneObject.GetComponentsInChildren<GameStateWindow>(includeInactive: true)
            .FirstOrDefault(window => window.state == state)?.Transform
        ?? throw new InvalidOperationException($"The interface has no window for the state {state}.");

    private const float HealthBackingWidth = 120;

    private static void BuildHudRows(Transform hud)
    {
        var walletEnd = WalletRow.Build(hud, inRun: true);
        BuildWaveDisplay(hud, DesignSize.Width - UiKit.SafeMargin - walletEnd - 8);
        BuildTurnMarks(hud);
        BuildStripInput(hud);

        var track = UiKit.Block("Player Health", hud, UiPalette.Border, FightLayout.HealthRowHeight / 2);
        track.Place(Layout.Top, new Vector2(0, FightLayout.HealthRowTop), new Vector2(Layout.Width, FightLayout.HealthRowHeight));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, FightLayout.HealthRowHeight / 2);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        // The number sits on a backing of its own: neither the light text nor a dark one reads on both the fill and the track.
        UiKit.Block("Health Backing", track.Transform, UiPalette.Panel, (FightLayout.HealthRowHeight - 4) / 2)
            .Place(Layout.Centre, Vector2.Zero, new Vector2(HealthBackingWidth, FightLayout.HealthRowHeight - 4));
        var text = UiKit.Text("Health Text", track.Transform, "", FightLayout.HealthRowHeight - 6, UiPalette.Text);
        text.Stretch();
        track.MarkAs(TutorialTargets.PlayerHealth);
        var bar = track.SceneObject.AddComponent<PlayerHealthBar>();
        bar.fillImage = fill;
        bar.textHint = text;
    }

    public const string WaveDisplayName = "Wave Display";

    /// <summary>The way through the level, in the wallet row's right half: "wave: p/n" over a bar from this level to the next.</summary>
    /// <param name="room">The width left right of the wallet; the display takes at most 230 of it.</param>
    private static void BuildWaveDisplay(Transform hud, float room)
    {
        var width = MathF.Min(230, room);
        var holder = UiObjects.Create(WaveDisplayName, hud)
            .Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, FightLayout.WalletRowTop - 6), new Vector2(width, FightLayout.WalletRowHeight + 12));
        var widget = holder.SceneObject.AddComponent<WaveDisplayWidget>();
        widget.waveText = UiKit.Text("Wave", holder, "wave: 0/0", 22, UiPalette.Text);
        widget.waveText.Place(Layout.Top, Vector2.Zero, new Vector2(width, 26));
        // The ends name the levels the bar runs between ("Lv 14", "Lv 15"), so they read as levels, not as counts.
        const float endWidth = 54;
        widget.currentDungeon = UiKit.Text("Current Level", holder, "Lv 1", 18, UiPalette.Text);
        widget.currentDungeon.Place(Layout.TopLeft, new Vector2(0, 26), new Vector2(endWidth, 26));
        widget.nextDungeon = UiKit.Text("Next Level", holder, "Lv 2", 18, UiPalette.Text);
        widget.nextDungeon.Place(Layout.TopRight, new Vector2(0, 26), new Vector2(endWidth, 26));
        var track = UiKit.Block("Wave Progress", holder, UiPalette.Border, 5);
        track.Place(Layout.TopLeft, new Vector2(endWidth + 6, 34), new Vector2(width - 2 * (endWidth + 6), 10));
        var fill = UiObjects.Create("Fill", track.Transform);
        UiKit.Block("Fill Image", fill, UiPalette.Points, 5).Stretch();
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        widget.progress = slider;
    }

    /// <summary>Where both turn badges stand on the screen, in design units from the top left.</summary>
    public static readonly Rect TurnBadgeArea = new((DesignSize.Width - 148) / 2f, FightLayout.StripTop + 8, 148, 32);

    public const string TurnBadgeName = "Turn Badge";
    public const string EnemyTurnBadgeName = "Enemy Turn Badge";
    public const string StripInputName = "Strip Input";

    /// <summary>Whose turn it is, at the strip's top centre (one badge per side, one shown), and the "New turn" call below it.</summary>
    private static void BuildTurnMarks(Transform hud)
    {
        TurnBadge(hud, TurnBadgeName, TurnType.Player, UiPalette.Points, "Your turn", "hud.turn.player");
        TurnBadge(hud, EnemyTurnBadgeName, TurnType.Enemy, UiPalette.Damage, "Enemy turn", "hud.turn.enemy");

        var call = UiObjects.Create("New Turn", hud).Place(Layout.Top, new Vector2(0, FightLayout.StripTop + 60), new Vector2(300, 70));
        UiKit.Text("Text", call, "", 48, UiPalette.Points).Stretch();
        call.SceneObject.AddComponent<TurnLabel>();
    }

    private static void TurnBadge(Transform hud, string name, TurnType side, Color colour, string caption, string key)
    {
        var badge = UiKit.Block(name, hud, UiPalette.Border, 14);
        // At the top centre, clear of the hero and of what points at him (the first level's "You" marker).
        badge.Place(Layout.Top, new Vector2(0, TurnBadgeArea.Y), TurnBadgeArea.Size);
        var mark = badge.SceneObject.AddComponent<MaterialTurnLabel>();
        mark.type = side;
        mark.active = colour;
        mark.inactive = UiPalette.Border;
        UiKit.Text("Caption", badge.Transform, caption, 20, UiPalette.Background).Localized(key).Stretch();
        // Until the first turn is set only the player's badge shows.
        badge.SceneObject.AddComponent<CanvasGroup>().SetActive(side == TurnType.Player);
        badge.SceneObject.AddComponent<ShowUIOnTurnBehaviour>().type = side;
    }

    /// <summary>
    /// The pointer over the fight strip, where no button lies: the joystick, drags and swipes are read there, though
    /// nothing of the run steers by them yet.
    /// </summary>
    private static void BuildStripInput(Transform hud)
    {
        var area = UiKit.Block(StripInputName, hud, Color.FromHex("#00000000"));
        area.Place(Layout.TopLeft, new Vector2(0, FightLayout.StripTop + 48), new Vector2(DesignSize.Width, FightLayout.StripBottom - FightLayout.StripTop - 48));
        area.SceneObject.AddComponent<DirectionInputDetector>();
        area.SceneObject.AddComponent<DragInputDetector>();
        area.SceneObject.AddComponent<SwipeDetector>();
        area.SceneObject.AddComponent<SwipeDetectorContinuous>();
    }
}
