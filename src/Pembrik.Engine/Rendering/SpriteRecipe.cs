using System.Numerics;

namespace Pembrik.Engine.Rendering;

public enum SpriteShapeKind
{
    Rect,
    RoundedRect,
    Circle,

    /// <summary>A circle stretched to fill its whole box.</summary>
    Ellipse,
    Glyph,
}

/// <summary>
/// One shape of a recipe, placed in a unit box of the sprite. Corner radius and outline width are in
/// the recipe's own size units and scale with the sprite. An eye (<paramref name="Blink"/>) shuts to a slit while
/// its character blinks.
/// </summary>
public sealed record SpriteLayer(
    SpriteShapeKind Kind,
    Vector2[] GlyphTriangles,
    Rect Box,
    Color Fill,
    Color? Outline,
    float OutlineWidth,
    float CornerRadius,
    bool Blink = false);

/// <summary>
/// A named sprite: stacked shapes, an optional caption, or an image file. An <paramref name="Edge"/> colour draws a
/// dark line of <paramref name="EdgeWidth"/> around the whole figure its opaque shapes make, under all of them.
/// </summary>
public sealed record SpriteRecipe(
    string Name,
    Vector2 Size,
    IReadOnlyList<SpriteLayer> Layers,
    string? Text,
    Color TextColor,
    float TextSize,
    string? ImagePath,
    Color? Edge = null,
    float EdgeWidth = 0);
