/*
 * Builds the full-screen panel shown while a rewarded video plays, and hands its parts to one
 * RewardedVideoPanel on the root. The title and countdown are created empty, and nothing here
 * shows, hides or times the panel; the component gets the canvas group, both texts and the close
 * button to work with.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>The rewarded-video stand-in's panel, over everything while a "video" plays.</summary>
public static class RewardedVideoScreen
{
    public const string CloseButton = "Close Video";

    public static void Build(Transform canvas)
    {
        var root = UiObjects.Create("Video Panel", canvas).Stretch();
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Backdrop("Screen", root, UiPalette.Background);
        var view = root.SceneObject.AddComponent<RewardedVideoPanel>();
        view.group = group;
        view.title = UiKit.Text("Title", root, "", 40, UiPalette.Text);
        view.title.Place(Layout.Centre, new Vector2(0, -80), new Vector2(Layout.Width, 60));
        view.countdown = UiKit.Text("Countdown", root, "", 34, UiPalette.Points);
        view.countdown.Place(Layout.Centre, new Vector2(0, 0), new Vector2(Layout.Width, 60));
        // It also answers the back key, so that key and a press lead to the same button.
        view.closeButton = UiKit.Button(CloseButton, root, "Close", UiPalette.Muted, Layout.ButtonFont).Localized("video.close").TakesBackKey();
        view.closeButton.Place(Layout.Centre, new Vector2(0, 120), Layout.ButtonSize);
    }
}
