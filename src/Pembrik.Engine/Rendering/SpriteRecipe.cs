using System.Numerics;

namespace Pembrik.Engine.Rendering;

public enum SpriteShapeKind
{
    Rect,
    RoundedRect,
    Circle,
    Glyph,
}

/// <summary>
/// One shape of a recipe, placed in a unit box of the sprite. Corner radius and outline width are in
/// the recipe's own size units and scale with the sprite.
/// </summary>
public sealed record SpriteLayer(
    SpriteShapeKind Kind,
    Vector2[] GlyphTriangles,
    Rect Box,
    Color Fill,
    Color? Outline,
    float OutlineWidth,
    float CornerRadius);

/// <summary>A named sprite: stacked shapes, an optional caption, or an image file.</summary>
public sealed record SpriteRecipe(
    string Name,
    Vector2 Size,
    IReadOnlyList<SpriteLayer> Layers,
    string? Text,
    Color TextColor,
    float TextSize,
    string? ImagePath);
