using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A texture drawn through a UV rectangle: the region of the sprite (x and y from its bottom-left corner, 0 to 1)
/// that fills the rect. Sprite-sheet animations move the rectangle from frame to frame.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>The sprite recipe's name; nothing is drawn without one.</summary>
    public string? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
        var color = DrawColor(groupAlpha);
        if (color.A == 0 || Texture is null || !context.Resources.Sprites.TryGet(Texture, out var recipe))
        {
            return;
        }
        context.Resources.Painter.PaintRegion(context.List, recipe, screenRect, UvRect, color);
    }
}
