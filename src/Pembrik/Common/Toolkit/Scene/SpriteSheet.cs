using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>The cells of a sprite sheet of columns and rows, read row by row from the top-left, in texture coordinates.</summary>
public static class SpriteSheet
{
    public static Vector2 CellSize(int columns, int rows) => new(1f / columns, 1f / rows);

    /// <summary>The cell of frame <paramref name="index"/>: x from the left, y from the bottom, as textures count.</summary>
    public static Rect Cell(int index, int columns, Vector2 size) =>
        new(size.X * (index % columns), 1f - size.Y - size.Y * (index / columns), size.X, size.Y);
}
