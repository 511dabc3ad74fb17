using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// Draws a sprite recipe in the world, centred on its object, sized in world units times the object's
/// scale. Higher sorting orders draw on top. Rotation is not applied.
/// </summary>
public sealed class SpriteRenderer : Behaviour, ITintTarget
{
    internal override bool IsSceneContent => true;

    private Vector4 _animatedTint = Vector4.One;

    /// <summary>The tint an animator applies (hit flash, fade), on top of <see cref="Color"/>; channels above 1 lighten.</summary>
    public Color AnimatedTint => Color.FromUnit(_animatedTint);

    public void SetAnimatedTint(Vector4 tint) => _animatedTint = tint;

    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Draws the recipe's eyes shut; a blinker sets it for a moment now and then.</summary>
    public bool EyesClosed { get; set; }

    /// <summary>The bottom-left corner of the part of the sprite shown, in texture coordinates (0 to 1).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The size of the part of the sprite shown, in texture coordinates; (1, 1) shows all of it.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public void Draw(DrawList list, DrawResources resources, in OrthographicProjection camera)
    {
        // A tint above 1 flashes every shape of the recipe toward white, not only the renderer's own colour.
        var lift = MathF.Max(_animatedTint.X, MathF.Max(_animatedTint.Y, _animatedTint.Z));
        var whiten = lift > 1f ? 1f - 1f / lift : 0f;
        var color = Color.Tinted(Vector4.Min(_animatedTint, new Vector4(1f, 1f, 1f, float.MaxValue)));
        if (Sprite is null || color.A == 0 || !resources.Sprites.TryGet(Sprite, out var recipe)) return;
        var scale = Transform.LossyScale;
        var position = Transform.Position;
        var flip = FlipX ^ (scale.X < 0);
        var box = camera.WorldBoxToScreen(new Vector2(position.X, position.Y), Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        if (TextureOffset == Vector2.Zero && TextureScale == Vector2.One)
        {
            resources.Painter.Paint(list, recipe, box, color, flip, whiten, EyesClosed);
        }
        else
        {
            var uv = new Rect(TextureOffset.X, TextureOffset.Y, TextureScale.X, TextureScale.Y);
            resources.Painter.PaintRegion(list, recipe, box, uv, color, flip, whiten);
        }
    }
}
