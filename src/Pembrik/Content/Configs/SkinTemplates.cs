using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Content.Configs;

/// <summary>The scene objects a skin's sprite recipes are drawn by: one for the run, one for menus.</summary>
public static class SkinTemplates
{
    /// <summary>A character is 1.2 by 1.6 world units, the size its recipes are drawn for.</summary>
    public static readonly Vector2 CharacterSize = new(1.2f, 1.6f);

    public const int CharacterSortingOrder = 10;

    public static SceneObject World(string name, string sprite)
    {
        var look = new SceneObject(name);
        var body = look.AddComponent<SpriteRenderer>();
        body.Sprite = sprite;
        body.Size = CharacterSize;
        body.SortingOrder = CharacterSortingOrder;
        look.AddComponent<SpriteBlinker>();
        return look;
    }

    public static SceneObject? Preview(string name, string sprite)
    {
        if (string.IsNullOrEmpty(sprite))
            return null;
        var look = SceneObject.WithTransform<RectTransform>(name);
        ((RectTransform)look.Transform).Stretch();
        var image = look.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return look;
    }
}
