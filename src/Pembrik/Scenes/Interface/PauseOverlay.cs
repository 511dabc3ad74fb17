using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Pause;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>The pause overlay over a run: Resume and Settings on a shade.</summary>
public static class PauseOverlay
{
    public const string ResumeButton = "Resume";
    public const string GiveUpButtonName = "Leave Level";

    public const string CardName = "Pause Card";

    private static readonly Vector2 TitlePosition = new(0, -150);
    // Behind the title and the buttons, so neither the hero nor a panel under the shade shows between them.
    private static readonly Vector2 CardPosition = new(0, 55);
    private static readonly Vector2 CardSize = new(440, 580);
    private static readonly Vector2 SettingsPosition = new(0, 130);
    private static readonly Vector2 GiveUpPosition = new(0, 260);

    public static void Build(Scene scene, Window settings)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Pause Overlay", PauseSortOrder);
        var overlay = UiObjects.Create("Pause Blende", canvas.Transform).Stretch();
        UiKit.Backdrop("Shade", overlay, UiPalette.Overlay);
        UiKit.Block(CardName, overlay, UiPalette.Panel, 24).Place(Centre, CardPosition, CardSize);
        // Centred over its button, clear of the HUD rows the shade dims.
        UiKit.Text("Paused", overlay, "Paused", TitleFont, UiPalette.Text).Localized("pause.title")
            .Place(Centre, TitlePosition, TitleSize with { X = CardSize.X - 40 });
        var resume = UiKit.Button(ResumeButton, overlay, "Resume", UiPalette.Points, BigButtonFont).Localized("pause.resume").TakesBackKey();
        resume.Place(Centre, Vector2.Zero, BigButtonSize);
        resume.SceneObject.AddComponent<PauseButton>();
        SettingsScreen.OpenerButton(SettingsScreen.PauseOpenButton, overlay, settings, BigButtonFont).Place(Centre, SettingsPosition, BigButtonSize);
        var giveUp = UiKit.Button(GiveUpButtonName, overlay, "Give up", UiPalette.Damage, BigButtonFont).Localized("pause.give_up");
        giveUp.Place(Centre, GiveUpPosition, BigButtonSize);
        giveUp.SceneObject.AddComponent<GiveUpButton>();
        overlay.SceneObject.AddComponent<PauseBlende>();
    }
}
