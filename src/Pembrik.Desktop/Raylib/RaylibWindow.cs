using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>The game window. Each frame starts cleared to the background colour.</summary>
internal sealed class RaylibWindow : IWindow, IDisposable
{
    private static readonly Color Background = new(0x1B, 0x1D, 0x2B, 0xFF);

    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _nextFrameAt;
    private double _frameStart;
    private int _targetFrameRate = 60;
    private bool _wasFocused;
    private bool _wasMinimized;
    private bool _presented;
    private double _presentedWholeAt;

    /// <summary>
    /// A changed frame is shown whole at least this often, even when only a box of it changed: a window another one
    /// covered for a moment is drawn again whole within this time.
    /// </summary>
    private const double WholeAtLeastEvery = 1.0;

    private RaylibWindow()
    {
    }

    /// <summary>The texture frames are drawn into, shown letterboxed on each presented frame.</summary>
    internal FrameTarget? Target { get; set; }

    public bool IsOpen { get; private set; }

    public bool ShouldClose => !IsOpen || WindowShouldClose();

    public (int Width, int Height) Size => (GetScreenWidth(), GetScreenHeight());

    public bool IsFocused => IsOpen && IsWindowFocused();

    public static RaylibWindow Open(string title)
    {
        // Raylib's own start-up chatter (the GL driver, every texture) is not the game's log; its warnings and errors are.
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        if (!X11Display.IsReachable())
        {
            DebugLog.Error($"Cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}': the game has no window to show");
            return new RaylibWindow { IsOpen = false };
        }
        SoftwareRasteriser.HoldThreads();
        InitWindow(DesignSize.Width, DesignSize.Height, title);
        // Below this the smallest text stops being legible.
        SetWindowMinSize(DesignSize.MinimumWindowWidth, DesignSize.MinimumWindowHeight);
        // Escape belongs to the game (it closes panels), not to the window.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        return new RaylibWindow { IsOpen = IsWindowReady() };
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        // The frames are paced here, not by Raylib, so the time a frame works is known apart from its wait.
        _targetFrameRate = Math.Max(0, framesPerSecond);
    }

    /// <summary>
    /// Holds the window at the smallest size the game reads at; the frame itself is drawn into the target texture,
    /// and shown (or not) at its end.
    /// </summary>
    public void BeginFrame()
    {
        if (DesignSize.HeldToMinimum(GetScreenWidth(), GetScreenHeight()) is { } held)
        {
            SetWindowSize(held.Width, held.Height);
        }
    }

    /// <summary>
    /// Shows the frame: a changed picture, a resized or refocused window, or one restored from the task bar swaps
    /// the buffers (paced by the swap and the frame rate). Otherwise nothing is drawn or swapped: the events are read
    /// and the rest of the frame is slept, so an idle screen costs next to nothing while the game's clocks, tweens and
    /// sound run on. A minimised window shows nothing; the frame texture keeps the latest picture for its restore.
    /// </summary>
    public void EndFrame(bool pictureChanged)
    {
        var focused = IsWindowFocused();
        var minimized = IsWindowMinimized();
        var mustShow = IsWindowResized() || focused != _wasFocused || _wasMinimized || !_presented;
        var present = !minimized && (pictureChanged || mustShow);
        var whole = mustShow || _clock.Elapsed.TotalSeconds - _presentedWholeAt > WholeAtLeastEvery;
        _wasFocused = focused;
        _wasMinimized = minimized;
        if (present && !whole && Target is { } target && target.PresentChanged())
        {
            // Only the changed box was shown; the rest of the window is as it was.
            PollInputEvents();
        }
        else if (present)
        {
            BeginDrawing();
            ClearBackground(Background);
            Target?.Present();
            EndDrawing();
            _presented = true;
            _presentedWholeAt = _clock.Elapsed.TotalSeconds;
        }
        else
        {
            // A frame with nothing to show has time to spare.
            Target?.ReadyCopy();
            PollInputEvents();
        }
        var worked = _clock.Elapsed.TotalSeconds;
        Work.Add(worked - _frameStart, present);
        var frame = _targetFrameRate > 0 ? 1.0 / _targetFrameRate : 0;
        _nextFrameAt = Math.Max(_nextFrameAt + frame, worked);
        var wait = _nextFrameAt - worked;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        _frameStart = _clock.Elapsed.TotalSeconds;
    }

    /// <summary>How long the frames worked, from the end of one frame's wait to the start of the next.</summary>
    internal FrameWork Work { get; } = new();

    public void Dispose()
    {
        if (IsOpen)
        {
            IsOpen = false;
            CloseWindow();
        }
    }
}
