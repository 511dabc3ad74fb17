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
    public void PaintRegion(DrawList list, SpriteRecipe recipe, Rect destination, Rect uv, Color tint, bool flipX = false)
    {
        if (uv.Width <= 0 || uv.Height <= 0)
        {
            return;
        }
        var whole = SheetRect(destination, uv);
        list.PushClip(destination);
        Paint(list, recipe, whole, tint, flipX);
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
    public void Paint(DrawList list, SpriteRecipe recipe, Rect destination, Color tint, bool flipX = false)
    {
        if (recipe.ImagePath is { } path && textures.Get(path) is { } texture)
        {
            var source = new Rect(0, 0, flipX ? -texture.Width : texture.Width, texture.Height);
            list.Texture(texture, source, destination, tint);
        }

        var scale = MathF.Min(destination.Width / recipe.Size.X, destination.Height / recipe.Size.Y);
        var layers = recipe.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            PaintLayer(list, layers[i], Place(layers[i].Box, destination, flipX), scale, tint, flipX);
        }

        if (recipe.Text is { } text)
        {
            var size = recipe.TextSize * scale;
            var width = measurer.MeasureWidth(text, size);
            var top = destination.Center.Y - measurer.LineHeight(size) / 2f;
            list.Text(text, new Vector2(destination.Center.X - width / 2f, top), size, recipe.TextColor.Multiply(tint));
        }
    }

    private static void PaintLayer(DrawList list, SpriteLayer layer, Rect box, float scale, Color tint, bool flipX)
    {
        var fill = layer.Fill.Multiply(tint);
        var radius = layer.CornerRadius * scale;
        var outlineWidth = layer.OutlineWidth * scale;
        switch (layer.Kind)
        {
            case SpriteShapeKind.Rect:
                list.Rect(box, fill);
                if (layer.Outline is { } rectOutline) list.RoundedRectOutline(box, 0, outlineWidth, rectOutline.Multiply(tint));
                break;
            case SpriteShapeKind.RoundedRect:
                list.RoundedRect(box, radius, fill);
                if (layer.Outline is { } outline) list.RoundedRectOutline(box, radius, outlineWidth, outline.Multiply(tint));
                break;
            case SpriteShapeKind.Circle:
                var r = MathF.Min(box.Width, box.Height) / 2f;
                list.Circle(box.Center, r, fill);
                if (layer.Outline is { } ring) list.CircleOutline(box.Center, r, outlineWidth, ring.Multiply(tint));
                break;
            case SpriteShapeKind.Glyph:
                // A negative width mirrors the unit-box triangles about the box's left edge.
                var into = flipX ? new Rect(box.Right, box.Y, -box.Width, box.Height) : box;
                list.Triangles(layer.GlyphTriangles, into, fill);
                break;
        }
    }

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
