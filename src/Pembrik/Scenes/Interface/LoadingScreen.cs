/*
 * Builds the loading window once, as a shade with a line of text, and hands it to the
 * LoadingWindow component.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels.Views;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>The loading window, over everything while scenes load.</summary>
public static class LoadingScreen
{
    public static void Build(Scene scene)
    {
        // Takes the scene, not a parent, because the window gets a canvas of its own, apart from
        // the state windows and their sort order.
        var canvas = UiObjects.CreateCanvas(scene, "Loading", LoadingSortOrder);
        var window = UiKit.Window("Loading Window", canvas.Transform);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Background);
        UiKit.Text("Text", window.Transform, "Loading…", StatusFont, UiPalette.Muted).Localized("loading.status").Place(Centre, Vector2.Zero, StatusSize);
        window.SceneObject.AddComponent<LoadingWindow>();
    }
}
