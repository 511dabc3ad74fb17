namespace Pembrik.Engine.Rendering;

/// <summary>A picture the backend has loaded; only the backend knows what is behind it.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}
