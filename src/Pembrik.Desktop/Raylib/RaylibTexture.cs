/*
 * Wraps a Raylib texture for the engine; RaylibRenderer, which creates it, also unloads it.
 */
using Pembrik.Engine.Rendering;
using Raylib_cs;

namespace Pembrik.Desktop.Raylib;

internal sealed class RaylibTexture(Texture2D texture) : ITexture
{
    public Texture2D Texture { get; } = texture;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
