using System.Numerics;
using System.Runtime.InteropServices;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A sprite recipe or a plain (optionally rounded) colour block, tinted, optionally filled part way.
/// A radial fill draws the pie in the image's colour; straight fills show the sprite cut off.
/// </summary>
public sealed class Image : Graphic
{
    private List<Vector2> _pie = [];

    /// <summary>The sprite recipe's name, or null for a colour block.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius of a colour block, in canvas units.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public float FillAmount { get; set; } = 1f;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's own proportions, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    public bool FlipX { get; set; }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _pie = [];
    }

    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
        var color = DrawColor(groupAlpha);
        if (color.A == 0) return;
        SpriteRecipe? recipe = null;
        if (Sprite is { } name && !context.Resources.Sprites.TryGet(name, out recipe))
        {
            recipe = null;
        }

        var box = PreserveAspect && recipe is not null ? RectLayout.FitAspect(screenRect, recipe.Size) : screenRect;
        var list = context.List;
        switch (FillMethod)
        {
            case FillMethod.Radial:
                FillGeometry.Radial(FillOrigin, FillAmount, FillClockwise, _pie);
                if (_pie.Count > 0) list.Triangles(CollectionsMarshal.AsSpan(_pie), box, color);
                return;
            case FillMethod.Horizontal or FillMethod.Vertical:
                if (FillAmount <= 0) return;
                list.PushClip(FillGeometry.Straight(box, FillMethod, FillOrigin, FillAmount));
                DrawWhole(context, recipe, box, color, scale);
                list.PopClip();
                return;
            default:
                DrawWhole(context, recipe, box, color, scale);
                return;
        }
    }

    private void DrawWhole(UiDrawContext context, SpriteRecipe? recipe, Rect box, Color color, float scale)
    {
        if (recipe is not null)
        {
            context.Resources.Painter.Paint(context.List, recipe, box, color, FlipX);
        }
        else if (CornerRadius > 0)
        {
            context.List.RoundedRect(box, CornerRadius * scale, color);
        }
        else
        {
            context.List.Rect(box, color);
        }
    }
}
