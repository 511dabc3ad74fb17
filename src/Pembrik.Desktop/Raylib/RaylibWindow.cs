using Pembrik.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>The game window. Each frame starts cleared to the background colour.</summary>
internal sealed class RaylibWindow : IWindow, IDisposable
{
    private static readonly Color Background = new(0x1B, 0x1D, 0x2B, 0xFF);

    private RaylibWindow()
    {
    }

    public bool IsOpen { get; private set; }

    public bool ShouldClose => !IsOpen || WindowShouldClose();

    public (int Width, int Height) Size => (GetScreenWidth(), GetScreenHeight());

    public bool IsFocused => IsOpen && IsWindowFocused();

    public static RaylibWindow Open(string title)
    {
        // Raylib's own start-up chatter (the GL driver, every texture) is not the game's log; its warnings and errors are.
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(DesignSize.Width, DesignSize.Height, title);
        // Below this the smallest text stops being legible.
        SetWindowMinSize(DesignSize.MinimumWindowWidth, DesignSize.MinimumWindowHeight);
        // Escape belongs to the game (it closes panels), not to the window.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        return new RaylibWindow { IsOpen = IsWindowReady() };
    }

    public void SetTargetFrameRate(int framesPerSecond) => SetTargetFPS(Math.Max(0, framesPerSecond));

    public void BeginFrame()
    {
        if (DesignSize.HeldToMinimum(GetScreenWidth(), GetScreenHeight()) is { } held)
        {
            SetWindowSize(held.Width, held.Height);
        }
        BeginDrawing();
        ClearBackground(Background);
    }

    public void EndFrame() => EndDrawing();

    public void Dispose()
    {
        if (IsOpen)
        {
            IsOpen = false;
            CloseWindow();
        }
    }
}
