using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>Draws a sprite recipe into a rectangle: its image, its shapes in order, then its caption.</summary>
public sealed class SpritePainter(ITextMeasurer measurer, TextureCache textures)
{
    public ITextMeasurer Measurer => measurer;

    /// <summary>
    /// Draws one region of the sprite, given in texture coordinates (x and y from the bottom-left corner, as
    /// sprite sheets count them), stretched over the destination: a sheet of frames shows one frame.
    /// </summary>
    public void PaintRegion(DrawList list, SpriteRecipe recipe, Rect destination, Rect uv, Color tint, bool flipX = false, float whiten = 0f)
    {
        if (uv.Width <= 0 || uv.Height <= 0)
        {
            return;
        }
        var whole = SheetRect(destination, uv);
        list.PushClip(destination);
        Paint(list, recipe, whole, tint, flipX, whiten);
        list.PopClip();
    }

    /// <summary>Where the whole sheet lies when its region <paramref name="uv"/> fills the destination.</summary>
    public static Rect SheetRect(Rect destination, Rect uv)
    {
        var width = destination.Width / uv.Width;
        var height = destination.Height / uv.Height;
        // Texture y grows upwards, screen y downwards: the region's top edge is at 1 - (y + height).
        var top = 1f - (uv.Y + uv.Height);
        return new Rect(destination.X - uv.X * width, destination.Y - top * height, width, height);
    }

    /// <param name="flipX">Mirrors the sprite, so one recipe serves a player facing right and an enemy facing left.</param>
    /// <param name="whiten">How far every colour is drawn toward white (0 to 1), as a hit flashes a character.</param>
    /// <param name="eyesClosed">Draws the recipe's eyes shut, as in a blink.</param>
    public void Paint(DrawList list, SpriteRecipe recipe, Rect destination, Color tint, bool flipX = false, float whiten = 0f, bool eyesClosed = false)
    {
        if (recipe.ImagePath is { } path && textures.Get(path) is { } texture)
        {
            var source = new Rect(0, 0, flipX ? -texture.Width : texture.Width, texture.Height);
            list.Texture(texture, source, destination, tint);
        }

        var ink = new Ink(tint, Math.Clamp(whiten, 0f, 1f));
        var scale = MathF.Min(destination.Width / recipe.Size.X, destination.Height / recipe.Size.Y);
        var layers = recipe.Layers;
        if (recipe.Edge is { } edge)
        {
            PaintEdge(list, layers, destination, scale, recipe.EdgeWidth * scale, ink.Of(edge), flipX);
        }

        for (var i = 0; i < layers.Count; i++)
        {
            PaintLayer(list, layers[i], Place(layers[i].Box, destination, flipX), scale, ink, flipX, eyesClosed);
        }

        if (recipe.Text is { } text)
        {
            var size = recipe.TextSize * scale;
            var width = measurer.MeasureWidth(text, size);
            var top = destination.Center.Y - measurer.LineHeight(size) / 2f;
            list.Text(text, new Vector2(destination.Center.X - width / 2f, top), size, ink.Of(recipe.TextColor));
        }
    }

    /// <summary>A layer's colour as drawn: times the tint, then toward white by the flash.</summary>
    private readonly record struct Ink(Color Tint, float Whiten)
    {
        public Color Of(Color color)
        {
            var tinted = color.Multiply(Tint);
            return Whiten <= 0f ? tinted : Color.Lerp(tinted, Color.White.WithAlpha(tinted.A / 255f), Whiten);
        }
    }

    private static readonly Vector2[] Disc = GlyphShapes.Disc(24);

    // Diagonal steps of a glyph's copies behind it; four of them rim any shape, thin blades included.
    private static readonly Vector2[] EdgeSteps = [new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.8f, 0.8f), new(0.8f, 0.8f)];

    /// <summary>
    /// The rim of the whole figure: every opaque shape grown by the width, in the edge colour, before any shape is
    /// drawn, so the line runs around the figure and not between its parts. See-through shapes (glows, mist) have none.
    /// </summary>
    private static void PaintEdge(DrawList list, IReadOnlyList<SpriteLayer> layers, Rect destination, float scale, float width, Color color, bool flipX)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.Fill.A < 255)
            {
                continue;
            }

            var box = Place(layer.Box, destination, flipX);
            var grown = new Rect(box.X - width, box.Y - width, box.Width + 2 * width, box.Height + 2 * width);
            switch (layer.Kind)
            {
                case SpriteShapeKind.Rect:
                    list.Rect(grown, color);
                    break;
                case SpriteShapeKind.RoundedRect:
                    list.RoundedRect(grown, layer.CornerRadius * scale + width, color);
                    break;
                case SpriteShapeKind.Circle:
                    list.Circle(box.Center, MathF.Min(box.Width, box.Height) / 2f + width, color);
                    break;
                case SpriteShapeKind.Ellipse:
                    list.Triangles(Disc, grown, color);
                    break;
                case SpriteShapeKind.Glyph:
                    var into = Mirrored(box, flipX);
                    foreach (var step in EdgeSteps)
                    {
                        list.Triangles(layer.GlyphTriangles, into.Offset(step * width), color);
                    }

                    break;
            }
        }
    }

    private static void PaintLayer(DrawList list, SpriteLayer layer, Rect box, float scale, Ink ink, bool flipX, bool eyesClosed)
    {
        var fill = ink.Of(layer.Fill);
        if (eyesClosed && layer.Blink)
        {
            // A shut eye is a slit across the middle of the open one.
            list.Rect(new Rect(box.X, box.Center.Y - box.Height * 0.1f, box.Width, box.Height * 0.2f), fill);
            return;
        }

        var radius = layer.CornerRadius * scale;
        var outlineWidth = layer.OutlineWidth * scale;
        switch (layer.Kind)
        {
            case SpriteShapeKind.Rect:
                list.Rect(box, fill);
                if (layer.Outline is { } rectOutline) list.RoundedRectOutline(box, 0, outlineWidth, ink.Of(rectOutline));
                break;
            case SpriteShapeKind.RoundedRect:
                list.RoundedRect(box, radius, fill);
                if (layer.Outline is { } outline) list.RoundedRectOutline(box, radius, outlineWidth, ink.Of(outline));
                break;
            case SpriteShapeKind.Circle:
                var r = MathF.Min(box.Width, box.Height) / 2f;
                list.Circle(box.Center, r, fill);
                if (layer.Outline is { } ring) list.CircleOutline(box.Center, r, outlineWidth, ink.Of(ring));
                break;
            case SpriteShapeKind.Ellipse:
                list.Triangles(Disc, box, fill);
                break;
            case SpriteShapeKind.Glyph:
                list.Triangles(layer.GlyphTriangles, Mirrored(box, flipX), fill);
                break;
        }
    }

    /// <summary>A glyph's box, given a negative width when flipped, which mirrors the unit-box triangles in it.</summary>
    private static Rect Mirrored(Rect box, bool flipX) => flipX ? new Rect(box.Right, box.Y, -box.Width, box.Height) : box;

    private static Rect Place(Rect unitBox, Rect destination, bool flipX)
    {
        var x = flipX ? 1 - unitBox.X - unitBox.Width : unitBox.X;
        return new Rect(
            destination.X + x * destination.Width,
            destination.Y + unitBox.Y * destination.Height,
            unitBox.Width * destination.Width,
            unitBox.Height * destination.Height);
    }
}
