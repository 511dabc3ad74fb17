using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Platform;
using Pembrik.Scenes;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The loading screen's background and title, drawn the moment the window is open, before the content, sounds and
/// scenes are read: the game's own loading screen takes over on its first frame, with its status line.
/// </summary>
internal static class BootSplash
{
    // Where the loading screen has its title: centred, a little above the middle.
    private const float TitleFontSize = 88;
    private const float TitleAboveCentre = 120;

    public static void Show(RaylibBackend backend, string title)
    {
        if (backend.Graphics is not { } graphics)
            return;
        var renderer = graphics.Renderer;
        renderer.BeginFrame(UiPalette.Background);
        var width = renderer.MeasureWidth(title, TitleFontSize);
        var top = DesignSize.Height / 2f - TitleAboveCentre - renderer.LineHeight(TitleFontSize) / 2f;
        renderer.DrawText(title, new Vector2((DesignSize.Width - width) / 2f, top), TitleFontSize, UiPalette.Points);
        renderer.EndFrame();
        backend.Window.EndFrame(pictureChanged: true);
    }
}
