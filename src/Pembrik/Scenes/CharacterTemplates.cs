using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Resources.Round;
using Pembrik.Features.Skins;

namespace Pembrik.Scenes;

/// <summary>
/// The fight's templates, drawn from the sprite recipes: the player, three enemy kinds, the boss and a coin.
/// The template library builds them from its content; the spawners find them there by name.
/// </summary>
public static class CharacterTemplates
{
    public const string Player = "Hero";
    public const string Coin = "Coin";

    /// <summary>The hero, the coin and one template per enemy kind, by name.</summary>
    public static Dictionary<string, SceneObject> Build(IEnumerable<EnemyKind> enemies)
    {
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            [Player] = Hero(),
            [Coin] = CoinTemplate(),
        };
        foreach (var kind in enemies)
            templates.Add(kind.name, Enemy(kind));
        return templates;
    }

    /// <summary>The hero wears the current skin: its look is put under its graphics root, not drawn by the root.</summary>
    private static SceneObject Hero()
    {
        var root = Character(Player, null, Color.White, 1f, facing: 1f, "AddPlayerComponent");
        var graphics = new SceneObject("Graphics");
        graphics.Transform.SetParent(root.Transform, worldPositionStays: false);
        graphics.AddComponent<SkinBehaviour>();
        var weapon = new SceneObject("Weapon");
        weapon.Transform.SetParent(root.Transform, worldPositionStays: false);
        weapon.Transform.LocalPosition = new Vector3(0.5f, 0.2f, 0f);
        return root;
    }

    private static SceneObject Enemy(EnemyKind kind)
    {
        var root = Character(kind.name, kind.sprite, Color.FromHex(kind.tint), kind.scale, facing: -1f, "AddEnemyComponent");
        root.AddComponent<AddHealthComponent>().health = kind.health;
        root.AddComponent<AddDamageComponent>().damage = kind.damage;
        var death = root.AddComponent<EnemyDeathBehavior>();
        var bar = HealthBar(root, 0.95f * kind.scale);
        bar.AddComponent<DisableOnDead>();
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(root.Transform, worldPositionStays: false);
        shadow.Transform.LocalPosition = new Vector3(0f, -0.8f * kind.scale, 0.1f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = "bar";
        shade.Color = new Color(0, 0, 0, 80);
        shade.Size = new Vector2(0.9f * kind.scale, 0.15f);
        death.shadow = shadow;
        return root;
    }

    private static SceneObject Character(string name, string? sprite, Color tint, float scale, float facing, string processor)
    {
        var root = new SceneObject(name);
        var binding = root.AddComponent<GameObjectEntity>();
        binding.componentProcessors = [new(processor), new("AddAnimatorComponent")];
        if (sprite is not null)
        {
            var body = root.AddComponent<SpriteRenderer>();
            body.Sprite = sprite;
            body.Color = tint;
            body.Size = SkinTemplates.CharacterSize * scale;
            body.FlipX = facing < 0f;
            body.SortingOrder = SkinTemplates.CharacterSortingOrder;
        }
        root.AddComponent<Animator>().Controller = CharacterAnimations.Controller(name, facing);
        root.AddComponent<CharacterAnimationControllerWidget>();
        return root;
    }

    private static SceneObject HealthBar(SceneObject character, float height)
    {
        var bar = new SceneObject("Health Bar");
        bar.Transform.SetParent(character.Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var view = bar.AddComponent<EnemyHealthBar>();
        view.temporaryDamageBar = Bar(bar, "Pending", Color.White, 11);
        view.healthBar = Bar(bar, "Health", Color.FromHex("#06D6A0"), 12);
        return bar;
    }

    private static SpriteRenderer Bar(SceneObject parent, string name, Color color, int order)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = "bar";
        renderer.Color = color;
        renderer.Size = new Vector2(1.2f, 0.14f);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SceneObject CoinTemplate()
    {
        var coin = new SceneObject(Coin);
        var renderer = coin.AddComponent<SpriteRenderer>();
        renderer.Sprite = "icon.coin";
        renderer.Size = new Vector2(0.4f, 0.4f);
        renderer.SortingOrder = 20;
        coin.AddComponent<FlyingCoin>();
        return coin;
    }
}
