using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Content.Configs;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Resources.Round;
using Pembrik.Features.Waves;
using Pembrik.Scenes;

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
        SpawnPoint(scene, CharacterType.Player, FightLayout.PlayerSpot);
        SpawnPoint(scene, CharacterType.Enemy, FightLayout.EnemySpot);
        Anchor(scene, "Coins Anchor", LabelAnchor.Kind.Coins, FightLayout.WalletCoins);
        Anchor(scene, "Reward Anchor", LabelAnchor.Kind.ExtraReward, FightLayout.RewardLabel);

        var canvas = UiObjects.CreateCanvas(scene, "Health Numbers", NumbersSortOrder);
        canvas.SceneObject.AddComponent<HealthChangeNumbers>().camera = camera;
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

        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new(0f, FightLayout.GroundY - 0.85f, 0.9f);
        var line = ground.AddComponent<SpriteRenderer>();
        line.Sprite = "bar";
        line.Color = Color.FromHex("#3A3F5C");
        line.Size = new(width, 0.06f);
        line.SortingOrder = -9;
    }

    private static void SpawnPoint(Scene scene, CharacterType type, System.Numerics.Vector3 at)
    {
        var point = scene.CreateObject($"{type} Spawn Point");
        point.Transform.Position = at;
        point.AddComponent<GameObjectEntity>();
        point.AddComponent<AddSpawnPointComponent>().characterType = type;
    }

    private static void Anchor(Scene scene, string name, LabelAnchor.Kind kind, System.Numerics.Vector2 screen)
    {
        var anchor = scene.CreateObject(name);
        anchor.Transform.Position = FightLayout.ScreenToWorld(screen);
        anchor.AddComponent<LabelAnchor>().kind = kind;
    }
}
