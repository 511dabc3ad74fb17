using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CombatViews;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Features.Resources.Round;
using Pembrik.Features.Skins;

namespace Pembrik.Scenes;

/// <summary>
/// The fight's templates, drawn from the sprite recipes: the player, three enemy kinds, the boss and a coin.
/// <see cref="CharacterTemplateSet"/> builds them from the template library's content; the spawners find them there by name.
/// </summary>
public static class CharacterTemplates
{
    // World units over a character's centre where its damage number starts, and how far it rises: together they end
    // a little under the fight strip's top (FightLayout.StripTop).
    public const float PopupHeight = 0.7f;
    public const float PopupRise = 0.4f;

    /// <summary>Damage numbers draw over the characters and their bars.</summary>
    public const int PopupSortOrder = 30;

    /// <summary>The hero, the coin and one template per enemy kind, by name.</summary>
    public static Dictionary<string, SceneObject> Build(IEnumerable<EnemyKind> enemies)
    {
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            [TemplateLibrary.Player] = Hero(),
            [TemplateLibrary.Coin] = CoinTemplate(),
        };
        foreach (var kind in enemies)
            templates.Add(kind.name, Enemy(kind));
        return templates;
    }

    /// <summary>The hero wears the current skin: its look is put under its graphics root, not drawn by the root.</summary>
    private static SceneObject Hero()
    {
        var root = Character(TemplateLibrary.Player, null, Color.White, 1f, facing: 1f, 0f, "AddPlayerComponent", "AddColliderComponent", "AddRigidBodyComponent");
        var graphics = new SceneObject("Graphics");
        graphics.Transform.SetParent(root.Transform, worldPositionStays: false);
        graphics.AddComponent<SkinBehaviour>();
        // The flinch moves the drawn hero, not the root the animator moves, so the two never fight over one place.
        graphics.AddComponent<PlayerAnimationBehaviour>();
        // The hero reports what it touches, which is how it takes the pickups on its way.
        root.AddComponent<BoxCollider>().Size = new Vector3(1.0f, 1.6f, 1f);
        root.AddComponent<CollisionEventsDetector>();
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        GroundShadow(root, 1f);
        var weapon = new SceneObject("Weapon");
        weapon.Transform.SetParent(root.Transform, worldPositionStays: false);
        weapon.Transform.LocalPosition = new Vector3(0.5f, 0.2f, 0f);
        weapon.AddComponent<AddPlayerWeaponComponent>();
        return root;
    }

    private static SceneObject Enemy(EnemyKind kind)
    {
        // A boss gives the top of its box to its name, so its bar still stands over its crown.
        var headroom = kind.boss ? MathF.Max(0f, HeadTop(kind.scale) + BarOverHead - BossBarHeight) : 0f;
        var root = Character(kind.name, kind.sprite, Color.FromHex(kind.tint), kind.scale, facing: -1f, headroom, "AddEnemyComponent");
        root.AddComponent<AddHealthComponent>().health = kind.health;
        root.AddComponent<AddDamageComponent>().damage = kind.damage;
        var body = BodyOf(root);
        var blink = Part(body, "Damage Blink", kind.sprite, Color.White.WithAlpha(0f), BodySize(kind.scale, headroom), SkinTemplates.CharacterSortingOrder + 1);
        blink.FlipX = true;
        var takeDamage = root.AddComponent<TakeDamageWidget>();
        takeDamage.takeDamageRenderer = blink;
        var death = root.AddComponent<EnemyDeathBehavior>();
        death.character = body;
        death.characterRest = body.Transform.LocalPosition;
        death.deathAnimation = DeathAnimation(root, kind.scale);
        var bar = HealthBar(root, HeadTop(kind.scale) - headroom + BarOverHead);
        bar.AddComponent<DisableOnDead>();
        if (kind.boss)
        {
            BossName(bar, kind.name);
            DamageBesideTheBody(root, kind.scale);
        }
        death.shadow = GroundShadow(root, kind.scale);
        return root;
    }

    /// <summary>The soft dark oval a character stands on, on the ground line.</summary>
    private static SceneObject GroundShadow(SceneObject character, float scale)
    {
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(character.Transform, worldPositionStays: false);
        shadow.Transform.LocalPosition = new Vector3(0f, -SkinTemplates.CharacterSize.Y / 2, 0.1f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = "shadow.ground";
        shade.Size = new Vector2(1.0f * scale, 0.22f);
        shade.SortingOrder = SkinTemplates.CharacterSortingOrder - 1;
        return shadow;
    }

    /// <summary>The row a boss's name takes over its bar, in world units.</summary>
    private const float BossNameRow = 0.24f;

    /// <summary>
    /// How high over its centre every boss's bar stands, whatever the boss's size, so its name over it stays under the
    /// strip's top; the body's box gives up its top to keep the bar over the head.
    /// </summary>
    private const float BossBarHeight = 1.03f;

    private static readonly Vector2 BossNameSize = new(165, 26);
    private const float BossNameFont = 20;

    /// <summary>
    /// The boss's name in the current language, over its bar and ending with the bar's right end, so it stays inside
    /// the safe margin and clear of the turn badge in the strip's middle.
    /// </summary>
    private static void BossName(SceneObject bar, string kindName)
    {
        var label = WorldLabel(bar, "Boss Name", BossNameSize, BossNameFont, HorizontalAlign.Right);
        label.Color = Color.FromHex("#F2F2F2");
        label.Text = LocalizedText.ContentCode("enemy", kindName, "name");
        label.Transform.Parent!.LocalPosition = new Vector3(BarWidth / 2 - BossNameSize.X / 200f, BossNameRow, 0f);
        var localize = label.SceneObject.AddComponent<LocalizeLabel>();
        localize.uppercaseMode = false;
    }

    private static Vector2 BodySize(float scale, float headroom) => SkinTemplates.CharacterSize * scale - new Vector2(0f, headroom);

    private static SceneObject Character(string name, string? sprite, Color tint, float scale, float facing, float headroom, params string[] processors)
    {
        var root = new SceneObject(name);
        var binding = root.AddComponent<GameObjectEntity>();
        binding.componentProcessors = [.. processors.Select(p => new GameObjectEntity.ComponentProcessors(p)), new("AddAnimatorComponent")];
        if (sprite is not null)
        {
            // The body is a part of its own, so a death can hide it and leave the smoke and the ghost.
            var body = new SceneObject(BodyName);
            body.Transform.SetParent(root.Transform, worldPositionStays: false);
            // A larger or smaller character keeps its feet on the ground line, not its centre on the hero's.
            body.Transform.LocalPosition = new Vector3(0f, (SkinTemplates.CharacterSize.Y * (scale - 1f) - headroom) / 2, 0f);
            var renderer = Part(body, null, sprite, tint, BodySize(scale, headroom), SkinTemplates.CharacterSortingOrder);
            renderer.FlipX = facing < 0f;
            // Kinds blink out of step with each other.
            body.AddComponent<SpriteBlinker>().Phase = name.Length * 0.41f;
        }
        root.AddComponent<Animator>().Controller = CharacterAnimations.Controller(name, facing);
        root.AddComponent<CharacterAnimationControllerWidget>();
        // Just over the head and flying no higher than the strip's top, so a number never lands on the HUD's rows.
        DamagePopupOver(root, PopupHeight);
        return root;
    }

    private const string BodyName = "Body";

    private static SceneObject BodyOf(SceneObject character) =>
        character.Transform.Children.Select(c => c.SceneObject).First(c => c.Name == BodyName);


    /// <summary>A sprite on <paramref name="owner"/>, or on a new child of it when a name is given.</summary>
    private static SpriteRenderer Part(SceneObject owner, string? name, string sprite, Color color, Vector2 size, int order)
    {
        var target = owner;
        if (name is not null)
        {
            target = new SceneObject(name);
            target.Transform.SetParent(owner.Transform, worldPositionStays: false);
        }
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = size;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The smoke that puffs where an enemy falls and the ghost that rises from it.</summary>
    private static EnemyDeathAnimationWidget DeathAnimation(SceneObject enemy, float scale)
    {
        var holder = new SceneObject("Death");
        holder.Transform.SetParent(enemy.Transform, worldPositionStays: false);
        var widget = holder.AddComponent<EnemyDeathAnimationWidget>();
        var smoke = Part(holder, "Smoke", "fx.smoke", Color.White, new Vector2(1.4f, 1.4f) * scale, 13);
        widget.smoke = smoke.SceneObject.AddComponent<Animator>();
        widget.smoke.Controller = CharacterAnimations.Smoke();
        var ghost = Part(holder, "Ghost", "fx.ghost", Color.White, new Vector2(0.8f, 1.0f) * scale, 14);
        widget.ghost = ghost.SceneObject;
        widget.ghostRenderers.Add(ghost);
        widget.ghostStartY = 0f;
        widget.ghostFlyHeight = 1.4f * scale;
        widget.animationDuration = 1.2f;
        return widget;
    }

    public const string DamagePopupName = "Damage Popup";
    private static readonly Vector2 DamageLabelSize = new(160, 60);

    /// <summary>Where a boss's damage number starts: on the hero's side of its body, clear of its crown, bar and health.</summary>
    public const float BossPopupHeight = 0.1f;

    private static void DamageBesideTheBody(SceneObject boss, float scale)
    {
        var popup = boss.Transform.Children.First(c => c.SceneObject.Name == DamagePopupName);
        popup.LocalPosition = new Vector3(-(SkinTemplates.CharacterSize.X * scale + DamageLabelSize.X / 100f) / 2 - 0.05f, BossPopupHeight, -0.2f);
    }

    /// <summary>The damage numbers over a character's head: a popup and the small world label it copies per hit.</summary>
    private static void DamagePopupOver(SceneObject character, float height)
    {
        var popup = new SceneObject(DamagePopupName);
        popup.Transform.SetParent(character.Transform, worldPositionStays: false);
        popup.Transform.LocalPosition = new Vector3(0f, height, -0.2f);
        var view = popup.AddComponent<DamagePopup>();
        view.animationDistance = PopupRise;

        var label = WorldLabel(popup, "Popup Label", DamageLabelSize, 46, HorizontalAlign.Center);
        label.Color = DamagePopup.DamageColor.WithAlpha(0f);
        view.label = label;
    }

    /// <summary>A label in the world on its own small canvas, a hundred of its units to a world unit.</summary>
    private static Label WorldLabel(SceneObject parent, string name, Vector2 size, float fontSize, HorizontalAlign align)
    {
        var holder = SceneObject.WithTransform<RectTransform>(name);
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerUnit = 0.01f;
        canvas.SortOrder = PopupSortOrder;
        ((RectTransform)holder.Transform).SizeDelta = size;
        var label = UiObjects.Create<Label>("Amount", holder.Transform);
        label.RectTransform.Stretch();
        label.FontSize = fontSize;
        label.Horizontal = align;
        label.Vertical = VerticalAlign.Middle;
        return label;
    }

    /// <summary>How high over a character's centre the top of its head is, with its feet on the ground line.</summary>
    private static float HeadTop(float scale) => SkinTemplates.CharacterSize.Y * (scale - 0.5f);

    private const float BarOverHead = 0.15f;

    /// <summary>
    /// The bar sits this far left of the enemy's centre, so its right end keeps the screen's safe margin at the
    /// enemies' spot by the right edge.
    /// </summary>
    private const float BarShift = -0.1f;

    // Wide enough for three digits, and no wider: the box ends clear of the turn badge in the strip's middle.
    private static readonly Vector2 HealthNumberSize = new(40, 30);
    private const float HealthNumberFont = 24;

    private static SceneObject HealthBar(SceneObject character, float height)
    {
        var bar = new SceneObject("Health Bar");
        bar.Transform.SetParent(character.Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(BarShift, height, 0f);
        // The bar, its health and a boss's name stay where the character stands while it lunges, so they never
        // slide under the turn badge in the strip's middle.
        bar.AddComponent<StayThroughTheLunge>();
        var view = bar.AddComponent<EnemyHealthBar>();
        view.temporaryDamageBar = Bar(bar, "Pending", Color.White, 11);
        view.healthBar = Bar(bar, "Health", Color.FromHex("#06D6A0"), 12);
        // The health as a number left of the bar, as the hero's bar has it, in the text colour over the dark strip.
        view.healthText = WorldLabel(bar, "Health Number", HealthNumberSize, HealthNumberFont, HorizontalAlign.Right);
        view.healthText.Color = Color.FromHex("#F2F2F2");
        view.healthText.Transform.Parent!.LocalPosition = new Vector3(-(view.width + HealthNumberSize.X / 100f) / 2 - 0.05f, 0f, 0f);
        return bar;
    }

    private const float BarWidth = 1.2f;

    private static SpriteRenderer Bar(SceneObject parent, string name, Color color, int order)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = "bar";
        renderer.Color = color;
        renderer.Size = new Vector2(BarWidth, 0.14f);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SceneObject CoinTemplate()
    {
        var coin = new SceneObject(TemplateLibrary.Coin);
        var renderer = coin.AddComponent<SpriteRenderer>();
        renderer.Sprite = "icon.coin";
        renderer.Size = new Vector2(0.4f, 0.4f);
        renderer.SortingOrder = 20;
        coin.AddComponent<FlyingCoin>();
        return coin;
    }
}
