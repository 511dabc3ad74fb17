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
        Ground(scene);
        Scenery(scene);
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

    private static void Ground(Scene scene)
    {
        var top = FightLayout.ScreenToWorld(new(0, FightLayout.StripTop));
        var bottom = FightLayout.ScreenToWorld(new(0, FightLayout.StripBottom));
        var width = 2 * FightLayout.CameraSize * DesignSize.Width / DesignSize.Height;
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
        line.Color = Color.FromHex("#3A3F5C");
        line.Size = new(width, 0.06f);
        line.SortingOrder = -9;
    }

    // Tufts and stones along the ground, one pattern every SceneryStep; the strip slides by one step per lap, so
    // the loop is seamless, and the background view runs it only while the hero runs.
    private const float SceneryStep = 1.5f;
    private const float ScenerySpeed = 3f;

    private static void Scenery(Scene scene)
    {
        var width = 2 * FightLayout.CameraSize * DesignSize.Width / DesignSize.Height;
        var strip = scene.CreateObject("Scenery");
        strip.Transform.Position = new(0f, FightLayout.GroundY - 0.85f, 0.95f);
        var count = (int)MathF.Ceiling(width / SceneryStep) + 2;
        for (var i = 0; i < count; i++)
        {
            var x = -width / 2 + i * SceneryStep;
            Decoration(strip, "Tuft", "scenery.tuft", new(x, 0.16f, 0f), new(0.3f, 0.3f), Color.FromHex("#52B78888"));
            Decoration(strip, "Stone", "scenery.stone", new(x + SceneryStep / 2, 0.08f, 0f), new(0.26f, 0.14f), Color.FromHex("#A7ADC655"));
        }
        var anim = strip.AddComponent<TweenAnimation>();
        anim.offset = new(-SceneryStep, 0f, 0f);
        anim.duration = SceneryStep / ScenerySpeed;
        strip.AddComponent<BackgroundView>().anim = anim;
    }

    private static void Decoration(SceneObject parent, string name, string sprite, System.Numerics.Vector3 at, System.Numerics.Vector2 size, Color color)
    {
        var item = parent.Scene!.CreateObject(name);
        item.Transform.SetParent(parent.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = at;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = size;
        renderer.SortingOrder = -9;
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
