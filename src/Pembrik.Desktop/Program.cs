using Pembrik.Engine.Platform;
using Raylib_cs;

namespace Pembrik.Desktop;

public static class Program
{
    public static void Main(string[] args)
    {
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(DesignSize.Width, DesignSize.Height, GameInfo.Title);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(60);
        var background = new Color(0x1B, 0x1D, 0x2B, 0xFF);
        while (!Raylib_cs.Raylib.WindowShouldClose())
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(background);
            Raylib_cs.Raylib.EndDrawing();
        }
        Raylib_cs.Raylib.CloseWindow();
    }
}
