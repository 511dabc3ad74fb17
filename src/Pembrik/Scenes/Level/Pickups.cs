using System.Numerics;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Collectibles;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.PhysicsBridge;

namespace Pembrik.Scenes.Level;

/// <summary>
/// A key lying on the hero's way into the level: the run at the start of the level carries the hero over it. A
/// claimed key stays claimed; keys show only every few levels and while the player holds fewer than three.
/// </summary>
public static class Pickups
{
    public const string KeyName = "Key Pickup";

    /// <summary>Ahead of the hero on the ground line, so the first run reaches it.</summary>
    public static readonly Vector3 KeySpot = new(0.4f, FightLayout.GroundY - 0.45f, 0f);

    public static void Build(Scene scene)
    {
        var key = scene.CreateObject(KeyName);
        key.Transform.Position = KeySpot;
        var binding = key.AddComponent<GameObjectEntity>();
        // Its place is where it was put, not where it drifted: that is what the claim is stored under.
        binding.componentProcessors = [new("AddCollectibleComponent"), new("AddPositionComponent"), new("AddColliderComponent")];
        key.AddComponent<AddResourceComponent>().resource = new Resource(ResourceType.Key, 1);
        key.AddComponent<SphereCollider>().IsTrigger = true;
        var body = key.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        key.AddComponent<DriftWhileRunning>();
        key.AddComponent<PickupAnimationView>().duration = 0.4f;

        // The drawn key follows the body smoothly between physics steps.
        var icon = new SceneObject("Icon");
        icon.Transform.SetParent(key.Transform, worldPositionStays: false);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.Sprite = "icon.key";
        sprite.Size = new Vector2(0.5f, 0.5f);
        sprite.SortingOrder = 15;
        var smooth = icon.AddComponent<InterpolateRigidBody>();
        smooth.rigidBody = body;
        smooth.drawn = icon.Transform;
    }
}
