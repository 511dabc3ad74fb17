using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels.Views;

namespace Pembrik.Scenes.Interface;

/// <summary>The cover over everything while a level loads: the game's name on a wipe of the panel colour.</summary>
public static class TransitionCover
{
    public const int SortOrder = 70;
    public const string Name = "Transition";
    public const string ZoomName = "Transition Zoom";
    public const string TitleName = "Transition Title";

    public static TransitionEffectView Build(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, Name + " Canvas", SortOrder);
        var cover = UiObjects.Create(Name, canvas.Transform).Stretch();
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        // The shade and the wipe zoom and turn in; the title stays at its own size, sharp, and only fades with them.
        var zoom = UiObjects.Create(ZoomName, cover).Stretch();
        UiKit.Backdrop("Shade", zoom, UiPalette.Background);
        var wipe = UiKit.Block("Wipe", zoom, UiPalette.Panel);
        wipe.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DesignSize.Height * 1.2f));
        var title = UiKit.Text(TitleName, cover, "", 88, UiPalette.Points);
        title.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DesignSize.Width, 120));
        title.SceneObject.AddComponent<ProjectNameLabel>();
        var view = cover.SceneObject.AddComponent<TransitionEffectView>();
        (view.image, view.globalRectTransform, view.globalCanvas) = (wipe, zoom, group);
        return view;
    }
}
