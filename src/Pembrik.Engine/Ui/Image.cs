/*
 * Draws a UI image in one pass through Draw, which settles the tint, the sprite recipe and the
 * box, then picks a path by fill method. A radial fill sends triangles built by FillGeometry and
 * never paints the sprite; straight fills clip the whole drawing, and anything else draws it
 * uncut. Property setters go through Set, whose version count tells Draw when the kept triangles
 * are out of date.
 */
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
    private int _pieVersion = -1;
    private bool _flipX;
    private bool _preserveAspect;
    private bool _fillClockwise = true;
    private FillOrigin _fillOrigin = FillOrigin.Left;
    private float _fillAmount = 1f;
    private FillMethod _fillMethod = FillMethod.None;
    private float _cornerRadius;
    private string? _sprite;

    /// <summary>The sprite recipe's name, or null for a colour block.</summary>
    public string? Sprite { get => _sprite; set => Set(ref _sprite, value); }

    /// <summary>Corner radius of a colour block, in canvas units.</summary>
    public float CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, value); }

    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }
    /// <summary>
    /// Stored as given and clamped to 0..1 only in FillGeometry, so 1.5 draws as a full image.
    /// </summary>
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, value); }
    /// <summary>
    /// A vertical fill starts at the bottom unless this is Top, so the default Left also fills
    /// upwards: at 0.25, a box 100 high shows its lowest 25.
    /// </summary>
    public FillOrigin FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }
    public bool FillClockwise { get => _fillClockwise; set => Set(ref _fillClockwise, value); }

    /// <summary>Keeps the sprite's own proportions, centred in the rect.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    public bool FlipX { get => _flipX; set => Set(ref _flipX, value); }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        // A new list, not Clear, so that rebuilding one image's pie cannot overwrite the other's.
        _pie = [];
        // Version never goes below zero, so -1 forces a rebuild; a matching version would leave
        // the new empty list undrawn.
        _pieVersion = -1;
    }

    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
        var color = DrawColor(groupAlpha);
        if (color.A == 0) return;
        SpriteRecipe? recipe = null;
        if (Sprite is { } name && !context.Resources.Sprites.TryGet(name, out recipe))
        {
            // An unknown sprite name falls back to the colour block.
            recipe = null;
        }

        var box = PreserveAspect && recipe is not null ? RectLayout.FitAspect(screenRect, recipe.Size) : screenRect;
        var list = context.List;
        switch (FillMethod)
        {
            case FillMethod.Radial:
                if (Stale(ref _pieVersion)) FillGeometry.Radial(FillOrigin, FillAmount, FillClockwise, _pie);
                if (_pie.Count > 0) list.Triangles(CollectionsMarshal.AsSpan(_pie), box, color);
                return;
            case FillMethod.Horizontal or FillMethod.Vertical:
                // Returns before the clip is pushed, which keeps PushClip and PopClip paired.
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
