using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Raylib_cs;

namespace Pembrik.Desktop.Raylib;

/// <summary>The desktop backend: one Raylib window, its keyboard and mouse, and its clock.</summary>
public sealed class RaylibBackend : IBackend, IScreenshot, IDisposable
{
    private RaylibBackend(RaylibWindow window, RaylibGraphics? graphics)
    {
        Window = window;
        Graphics = graphics;
        Input = new RaylibInput();
    }

    public IWindow Window { get; }

    public IInputSource Input { get; }

    public IRealClock Clock { get; } = new RaylibClock();

    public IScreenshot Screenshot => this;

    /// <summary>The renderer of the open window; null when the window could not open.</summary>
    public IRenderer? Renderer => Graphics?.Renderer;

    internal RaylibGraphics? Graphics { get; }

    /// <summary>
    /// Opens the resizable portrait window at the design size, with a font holding the given characters
    /// (see Codepoints): the one shipped in the content folder, else one found on the machine.
    /// </summary>
    public static RaylibBackend Open(string title, int[] codepoints, string contentFolder, float? fixedQuality = null) =>
        Open(title, () => codepoints, contentFolder, fixedQuality);

    /// <summary>As above, asking for the characters only once the window is open, so they may be gathered meanwhile.</summary>
    public static RaylibBackend Open(string title, Func<int[]> codepoints, string contentFolder, float? fixedQuality = null)
    {
        var fonts = FontChoice.For(contentFolder, () => MachineFonts.CreateLocator().Locate());
        // The fonts' glyphs are rasterised on other threads while the window opens; only their textures wait.
        var characters = Task.Run(codepoints);
        var atlas = Task.Run(async () => RaylibFontSet.Rasterise(fonts, await characters));
        var cjkAtlas = Task.Run(async () => RaylibFontSet.RasteriseCjk(fonts, await characters));
        var window = RaylibWindow.Open(title);
        var graphics = window.IsOpen
            ? new RaylibGraphics(fonts, characters.GetAwaiter().GetResult(), fixedQuality, (atlas.GetAwaiter().GetResult(), cjkAtlas))
            : null;
        if (graphics is null)
        {
            RaylibFontSet.Discard(atlas.GetAwaiter().GetResult());
            RaylibFontSet.Discard(cjkAtlas.GetAwaiter().GetResult());
        }
        window.Target = graphics?.Target;
        return new RaylibBackend(window, graphics);
    }

    /// <summary>Saves the last frame texture as drawn, before the letterbox; false without a window.</summary>
    public bool SaveScreenshot(string path) => Graphics is { } graphics && graphics.Target.PixelWidth > 0 && graphics.Target.SaveScreenshot(path);

    public void Dispose()
    {
        Graphics?.Dispose();
        ((RaylibWindow)Window).Dispose();
    }

    private sealed class RaylibClock : IRealClock
    {
        public double Now => Raylib_cs.Raylib.GetTime();
    }
}
