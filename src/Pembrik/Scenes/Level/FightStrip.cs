using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.Background;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Resources.Round;
using Pembrik.Features.Turns.Views;
using Pembrik.Features.Waves;

namespace Pembrik.Scenes.Level;

/// <summary>
/// The fight of a level scene: the ground of the strip, the player's and the enemies' spawn points, the points the
/// coins fly between, and the layer of health numbers over the characters.
/// </summary>
public static class FightStrip
{
    public const int NumbersSortOrder = 30;

    public static void Build(Scene scene, Camera camera)
    {
        camera.OrthographicSize = FightLayout.CameraSize;
        var backdrop = Backdrops[scene.Name];
        Ground(scene, backdrop.GroundLine);
        Scenery(scene, backdrop);
        SpawnPoint(scene, CharacterType.Player, FightLayout.PlayerSpot);
        SpawnPoint(scene, CharacterType.Enemy, FightLayout.EnemySpot);
        Anchor<AddCoinsLabelComponent>(scene, "Coins Anchor", FightLayout.WalletCoins);
        Anchor<AddExtraRewardLabelComponent>(scene, "Reward Anchor", FightLayout.RewardLabel);
        // Where damage effects would rise from: over the hero.
        var effects = scene.CreateObject("Damage Effects Anchor");
        effects.Transform.Position = FightLayout.PlayerSpot + new System.Numerics.Vector3(0f, 1f, 0f);
        effects.AddComponent<AddDamageParticleEmitterBehaviour>();

        var canvas = UiObjects.CreateCanvas(scene, "Health Numbers", NumbersSortOrder);
        var numbers = canvas.SceneObject.AddComponent<HealthChangeNumbers>();
        numbers.camera = camera;
        // Heals rise over the hero where hits do, never onto the HUD's health row above the strip.
        (numbers.startHeight, numbers.rise) = (CharacterTemplates.PopupHeight, CharacterTemplates.PopupRise);
    }

    private static void Ground(Scene scene, Color groundLine)
    {
        var top = FightLayout.ScreenToWorld(new(0, FightLayout.StripTop));
        var bottom = FightLayout.ScreenToWorld(new(0, FightLayout.StripBottom));
        var width = StripWidth;
        var strip = scene.CreateObject("Fight Strip");
        strip.Transform.Position = new(0f, (top.Y + bottom.Y) / 2, 1f);
        var back = strip.AddComponent<SpriteRenderer>();
        back.Sprite = "bar";
        back.Color = new Color(0, 0, 0, 60);
        back.Size = new(width, top.Y - bottom.Y);
        back.SortingOrder = -10;
        // The strip darkens to red while the enemies have the turn.
        var turnColor = strip.AddComponent<TurnColorBehaviour>();
        turnColor.playerTurn = back.Color;
        turnColor.enemyTurn = new Color(70, 0, 20, 80);

        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new(0f, FightLayout.GroundY - 0.85f, 0.9f);
        var line = ground.AddComponent<SpriteRenderer>();
        line.Sprite = "bar";
        line.Color = groundLine;
        line.Size = new(width, 0.06f);
        line.SortingOrder = -9;
    }

    /// <summary>
    /// A zone's backdrop behind the strip, back to front: its sky or ceiling and far scenery, which stand still, then a
    /// middle row that slides slowly and a near row along the ground that slides with the hero's pace, both only while
    /// the hero runs. All of it stays darker than the strip's texts need.
    /// </summary>
    private sealed record Backdrop(string Sky, string Far, string Middle, string Near, Color GroundLine);

    private static readonly Dictionary<string, Backdrop> Backdrops = new(StringComparer.Ordinal)
    {
        [SceneNames.Meadow] = new("zone.meadow.sky", "zone.meadow.far", "zone.meadow.mid", "zone.meadow.near", Color.FromHex("#2E4A3A")),
        [SceneNames.Caves] = new("zone.caves.sky", "zone.caves.far", "zone.caves.mid", "zone.caves.near", Color.FromHex("#3A3350")),
        [SceneNames.Crypt] = new("zone.crypt.sky", "zone.crypt.far", "zone.crypt.mid", "zone.crypt.near", Color.FromHex("#2C3E4A")),
    };

    // One tile of a sliding row every step; the row slides by one step per lap, so the loop is seamless.
    private const float SceneryStep = 1.5f;
    private const float ScenerySpeed = 3f;
    private const float MiddleStep = 2.25f;
    private const float MiddleSpeed = 1.2f;

    private static void Scenery(Scene scene, Backdrop backdrop)
    {
        var width = StripWidth;
        var top = FightLayout.ScreenToWorld(new(0, FightLayout.StripTop)).Y;
        var ground = FightLayout.GroundY - 0.85f;
        Still(scene, "Sky", backdrop.Sky, new(0f, (top + FightLayout.ScreenToWorld(new(0, FightLayout.StripBottom)).Y) / 2, 1.2f),
            new(width, (FightLayout.StripBottom - FightLayout.StripTop) / 96f), -13);
        Still(scene, "Far Scenery", backdrop.Far, new(0f, ground + 110f / 96f / 2, 1.1f), new(width, 110f / 96f), -12);
        Row(scene, "Middle Scenery", backdrop.Middle, ground + 115f / 96f / 2, new(MiddleStep, 115f / 96f), MiddleSpeed, 1.05f, -11);
        // The near row keeps the name and the view the run's tests and the background rule know it by.
        Row(scene, "Scenery", backdrop.Near, ground + 48f / 96f / 2, new(SceneryStep, 48f / 96f), ScenerySpeed, 0.95f, -9);
    }

    private static float StripWidth => 2 * FightLayout.CameraSize * DesignSize.Width / DesignSize.Height;

    private static void Still(Scene scene, string name, string sprite, System.Numerics.Vector3 at, System.Numerics.Vector2 size, int order)
    {
        var layer = scene.CreateObject(name);
        layer.Transform.Position = at;
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
    }

    private static void Row(Scene scene, string name, string sprite, float y, System.Numerics.Vector2 tile, float speed, float depth, int order)
    {
        var strip = scene.CreateObject(name);
        strip.Transform.Position = new(0f, y, depth);
        var count = (int)MathF.Ceiling(StripWidth / tile.X) + 2;
        for (var i = 0; i < count; i++)
            Decoration(strip, "Tile", sprite, new(-StripWidth / 2 + (i + 0.5f) * tile.X, 0f, 0f), tile, Color.White, order);
        var anim = strip.AddComponent<TweenAnimation>();
        anim.offset = new(-tile.X, 0f, 0f);
        anim.duration = tile.X / speed;
        strip.AddComponent<BackgroundView>().anim = anim;
    }

    private static void Decoration(SceneObject parent, string name, string sprite, System.Numerics.Vector3 at, System.Numerics.Vector2 size, Color color, int order)
    {
        var item = parent.Scene!.CreateObject(name);
        item.Transform.SetParent(parent.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = at;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = size;
        renderer.SortingOrder = order;
    }

    private static void SpawnPoint(Scene scene, CharacterType type, System.Numerics.Vector3 at)
    {
        var point = scene.CreateObject($"{type} Spawn Point");
        point.Transform.Position = at;
        point.AddComponent<GameObjectEntity>();
        point.AddComponent<AddSpawnPointComponent>().characterType = type;
    }

    private static void Anchor<TAnchor>(Scene scene, string name, System.Numerics.Vector2 screen)
        where TAnchor : LabelAnchorView, new()
    {
        var anchor = scene.CreateObject(name);
        anchor.Transform.Position = FightLayout.ScreenToWorld(screen);
        anchor.AddComponent<TAnchor>();
    }
}
