using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Waves;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>The offer after the player's death: revive for a video, or give up the run.</summary>
public static class RevivePanel
{
    public const string WindowName = "Revive Window";
    public const string ReviveButton = "Revive";
    public const string GiveUpButton = "Give Up";

    // Tall enough for how far the run got between the text and the buttons.
    private static readonly Vector2 PanelSize = new(Layout.Width, 460);

    // Two buttons side by side with a clear gap between them, inside the panel's margins.
    private const float ButtonMargin = 32;
    private static readonly Vector2 ButtonSize = new((Layout.Width - 3 * ButtonMargin) / 2, 84);

    public static void Build(Transform canvas)
    {
        // It covers the pause button: the back key is ignored here, as on the result cards.
        var window = UiKit.Window(WindowName, canvas).HidesFromBackKey();
        window.SceneObject.AddComponent<GameSubStateWindow>().subState = GameSubState.Revive;
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Overlay);
        var panel = UiKit.Block("Panel", window.Transform, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, PanelSize);
        WavesProgress(window.Transform, panel.Transform);
        UiKit.Text("Title", panel.Transform, "You fell!", Layout.TitleFont, UiPalette.DamageText).Localized("revive.title").Place(Layout.Top, new Vector2(0, 36), new Vector2(Layout.Width, 70));
        UiKit.Text("Text", panel.Transform, "Watch a video to get back up with full health.", 28, UiPalette.Text).Localized("revive.text")
            .Place(Layout.Top, new Vector2(0, 120), new Vector2(Layout.Width - 48, 80));

        var revive = UiKit.Button(ReviveButton, panel.Transform, "Revive", UiPalette.Success, Layout.ButtonFont).Localized("revive.revive");
        revive.Place(new Vector2(0f, 1f), new Vector2(ButtonMargin, -ButtonMargin), ButtonSize);
        var reviveView = revive.SceneObject.AddComponent<ReviveRewardVideoButton>();
        reviveView.button = revive;
        reviveView.group = revive.SceneObject.AddComponent<CanvasGroup>();

        var giveUp = UiKit.Button(GiveUpButton, panel.Transform, "Give up", UiPalette.Muted, Layout.ButtonFont).Localized("revive.give_up");
        giveUp.Place(new Vector2(1f, 1f), new Vector2(-ButtonMargin, -ButtonMargin), ButtonSize);
        giveUp.SceneObject.AddComponent<DeclineReviveButton>().button = giveUp;
    }

    /// <summary>
    /// How far the run got, inside the panel between its text and its buttons (above it, it lay over the HUD's rows):
    /// the level, a bar of the waves and "wave/waves".
    /// </summary>
    private static void WavesProgress(Transform window, Transform panel)
    {
        const float top = 210;
        var chapter = UiKit.Text("Chapter", panel, "", 32, UiPalette.Text);
        chapter.Place(Layout.Top, new Vector2(0, top), new Vector2(Layout.Width, 40));
        // The counter's numbers are the waves cleared and the level's waves (the HUD counts the wave being fought):
        // the words before the bar say so.
        UiKit.Text("Revive Waves Caption", panel, "Waves cleared", 22, UiPalette.Muted, HorizontalAlign.Left).Localized("revive.waves")
            .Place(Layout.TopLeft, new Vector2(ButtonMargin, top + 50), new Vector2(160, 40));
        var track = UiKit.Block("Waves Progress", panel, UiPalette.Border, 8);
        track.Place(Layout.TopLeft, new Vector2(ButtonMargin + 164, top + 62), new Vector2(Layout.Width - 2 * ButtonMargin - 264, 16));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, 8);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        var counter = UiKit.Text("Wave Counter", panel, "", 28, UiPalette.Text, HorizontalAlign.Right);
        counter.Place(Layout.TopRight, new Vector2(-ButtonMargin, top + 50), new Vector2(90, 40));
        var view = window.SceneObject.AddComponent<WavesProgressBarOnRevive>();
        (view.progressBar, view.waveCounter, view.chapterText) = (fill, counter, chapter);
    }
}
