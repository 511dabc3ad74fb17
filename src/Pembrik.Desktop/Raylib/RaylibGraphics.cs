using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The window and everything drawing needs: the fonts, the frame target and the renderer. The backend
/// owns one; tests open one to read pixels back.
/// </summary>
internal sealed class RaylibGraphics : IDisposable
{
    private readonly RaylibFontSet fonts;

    private RaylibGraphics(RaylibFontSet fonts, FrameTarget target)
    {
        this.fonts = fonts;
        Target = target;
        Renderer = new RaylibRenderer(fonts, target);
    }

    public RaylibRenderer Renderer { get; }

    public FrameTarget Target { get; }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    /// <param name="fixedQuality">Pixels per design unit of the frame texture; null follows the window size.</param>
    public static RaylibGraphics? Open(string title, Vector2 windowSize, FontChoice fonts, int[] codepoints, float? fixedQuality = null, bool hidden = false)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(flags);
        Rl.InitWindow((int)windowSize.X, (int)windowSize.Y, title);
        if (!Rl.IsWindowReady())
        {
            return null;
        }

        // Escape is the hardware back key, not a way out of the game.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(60);
        Rl.SetWindowMinSize(DesignSize.Width / 4, DesignSize.Height / 4);
        var target = new FrameTarget(new Vector2(DesignSize.Width, DesignSize.Height), fixedQuality);
        return new RaylibGraphics(new RaylibFontSet(fonts, codepoints), target);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Target.Dispose();
        fonts.Dispose();
        Rl.CloseWindow();
    }
}
