using Pembrik.Engine.Platform;
using Raylib_cs;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DesignSize.Width, DesignSize.Height, GameInfo.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var background = new Color(0x1B, 0x1D, 0x2B, 0xFF);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
