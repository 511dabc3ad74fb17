using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Save;

namespace Pembrik.Scenes.Interface;

/// <summary>The card that says progress cannot be saved: over every window but the loading cover, with one way out.</summary>
public static class SaveProblemScreen
{
    public const string WindowName = "Save Problem";
    public const string ReasonName = "Save Problem Reason";
    public const string OkButton = "Save Problem OK";
    public const string BannerName = "Save Problem Banner";

    private static class Layout
    {
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public static readonly Vector2 CardSize = new(Width, 400);
        public static readonly Vector2 TitlePosition = new(0, 24);
        public static readonly Vector2 TitleSize = new(Width - 48, 60);
        public const float TitleFont = 36;
        public static readonly Vector2 ReasonPosition = new(0, 96);
        public static readonly Vector2 ReasonSize = new(Width - 48, 180);
        public const float ReasonFont = 22;
        public static readonly Vector2 OkPosition = new(0, -28);
        public static readonly Vector2 OkSize = new(200, 72);
        public const float OkFont = 32;
        public const float Corner = 24;
        public const int SortOrder = 49;
        // Below the bottom buttons' safe margin, so it covers none of them.
        public static readonly Vector2 BannerSize = new(DesignSize.Width, 22);
        public const float BannerFont = 18;
    }

    public static void Build(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, WindowName + " Canvas", Layout.SortOrder);
        var window = UiKit.Window(WindowName, canvas.Transform);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Overlay);
        var card = UiKit.Block("Card", window.Transform, UiPalette.Panel, Layout.Corner);
        card.Place(Layout.Centre, Vector2.Zero, Layout.CardSize);
        UiKit.Text("Title", card.Transform, "Progress cannot be saved", Layout.TitleFont, UiPalette.Points)
            .Localized(SaveProblemNotice.TitleKey).Place(Layout.Top, Layout.TitlePosition, Layout.TitleSize);
        var reason = UiKit.Text(ReasonName, card.Transform, "", Layout.ReasonFont, UiPalette.Text);
        reason.Place(Layout.Top, Layout.ReasonPosition, Layout.ReasonSize);
        var ok = UiKit.Button(OkButton, card.Transform, "OK", UiPalette.Points, Layout.OkFont).Localized("save.problem.ok");
        ok.Place(Layout.Bottom, Layout.OkPosition, Layout.OkSize);

        var notice = window.SceneObject.AddComponent<SaveProblemNotice>();
        notice.window = window;
        notice.reasonLabel = reason;
        notice.okButton = ok;

        // Once the card is put away, a strip along the bottom edge says, for as long as the run lasts, that nothing is
        // kept; it takes no clicks, so the buttons under it work as ever.
        var strip = UiKit.Block(BannerName, canvas.Transform, UiPalette.Overlay);
        strip.RaycastTarget = false;
        strip.Place(Layout.Bottom, Vector2.Zero, Layout.BannerSize);
        var words = UiKit.Text(BannerName + " Text", strip.Transform, "Not saving: nothing done in this window is kept", Layout.BannerFont, UiPalette.Points)
            .Localized(SaveProblemNotice.BannerKey);
        words.RaycastTarget = false;
        words.Stretch();
        notice.banner = strip.SceneObject;
    }
}
