using System.Numerics;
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

    private static readonly Vector2 PanelSize = new(Layout.Width, 380);

    public static void Build(Transform canvas)
    {
        var window = UiKit.Window(WindowName, canvas);
        window.SceneObject.AddComponent<GameSubStateWindow>().subState = GameSubState.Revive;
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Overlay);
        WavesProgress(window.Transform);
        var panel = UiKit.Block("Panel", window.Transform, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, PanelSize);
        UiKit.Text("Title", panel.Transform, "You fell!", Layout.TitleFont, UiPalette.Damage).Localized("revive.title").Place(Layout.Top, new Vector2(0, 36), new Vector2(Layout.Width, 70));
        UiKit.Text("Text", panel.Transform, "Watch a video to get back up with full health.", 28, UiPalette.Muted).Localized("revive.text")
            .Place(Layout.Top, new Vector2(0, 120), new Vector2(Layout.Width - 48, 80));

        var revive = UiKit.Button(ReviveButton, panel.Transform, "Revive", UiPalette.Success, Layout.ButtonFont).Localized("revive.revive");
        revive.Place(new Vector2(0f, 1f), new Vector2(36, -36), Layout.ButtonSize);
        var reviveView = revive.SceneObject.AddComponent<ReviveRewardVideoButton>();
        reviveView.button = revive;
        reviveView.group = revive.SceneObject.AddComponent<CanvasGroup>();

        var giveUp = UiKit.Button(GiveUpButton, panel.Transform, "Give up", UiPalette.Muted, Layout.ButtonFont).Localized("revive.give_up");
        giveUp.Place(new Vector2(1f, 1f), new Vector2(-36, -36), Layout.ButtonSize);
        giveUp.SceneObject.AddComponent<DeclineReviveButton>().button = giveUp;
    }

    /// <summary>How far the run got, above the panel: the chapter, a bar of the waves and "wave/waves".</summary>
    private static void WavesProgress(Transform window)
    {
        var top = (DesignSize.Height - PanelSize.Y) / 2 - 96;
        var chapter = UiKit.Text("Chapter", window, "", 32, UiPalette.Text);
        chapter.Place(Layout.Top, new Vector2(0, top), new Vector2(Layout.Width, 40));
        var track = UiKit.Block("Waves Progress", window, UiPalette.Border, 8);
        track.Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, top + 52), new Vector2(Layout.Width - 100, 16));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, 8);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        var counter = UiKit.Text("Wave Counter", window, "", 28, UiPalette.Muted, HorizontalAlign.Right);
        counter.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, top + 40), new Vector2(90, 40));
        var view = window.SceneObject.AddComponent<WavesProgressBarOnRevive>();
        (view.progressBar, view.waveCounter, view.chapterText) = (fill, counter, chapter);
    }
}
