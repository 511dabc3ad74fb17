using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;

namespace Pembrik.Desktop.Raylib;

/// <summary>Everything drawing needs once the window is open: the fonts, the frame target and the renderer.</summary>
internal sealed class RaylibGraphics : IDisposable
{
    private readonly RaylibFontSet _fonts;

    /// <param name="fixedQuality">Pixels per design unit of the frame texture; null follows the window size.</param>
    /// <param name="atlases">
    /// The main font rasterised already and the CJK font being rasterised (see RaylibFontSet.Rasterise and
    /// RasteriseCjk); null to do both here.
    /// </param>
    public RaylibGraphics(FontChoice fontChoice, int[] codepoints, float? fixedQuality = null, (RaylibFontSet.Atlas? Main, Task<RaylibFontSet.Atlas?> Cjk)? atlases = null)
    {
        _fonts = atlases is var (main, cjk) ? new RaylibFontSet(fontChoice, main, cjk) : new RaylibFontSet(fontChoice, codepoints);
        Target = new FrameTarget(new Vector2(DesignSize.Width, DesignSize.Height), fixedQuality);
        Renderer = new RaylibRenderer(_fonts, Target);
    }

    public RaylibRenderer Renderer { get; }

    public FrameTarget Target { get; }

    public void Dispose()
    {
        Renderer.Dispose();
        Target.Dispose();
        _fonts.Dispose();
    }
}
