using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Util;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>Where the dialogs (the quit question among them) appear, over the windows and the pause.</summary>
public static class DialogLayer
{
    public static void Build(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Dialogs", DialogSortOrder);
        UiObjects.Create("Dialog Root", canvas.Transform).Stretch().SceneObject.AddComponent<ModalWindowRoot>();
    }

    /// <summary>The colours the dialog template draws with.</summary>
    public static Palette Palette() => new(new Dictionary<string, Color>
    {
        ["text"] = UiPalette.Text,
        ["text.muted"] = UiPalette.Muted,
        ["background"] = UiPalette.Background,
    });
}
