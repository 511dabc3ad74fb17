/*
 * Moves a small trigger body into a detector and out again in the running game, and counts the
 * contact entities that appear in the input context. A listener copies each contact as it is
 * added, because the entities are gone by the end of the test. The three cases differ in whether
 * stays are asked for and whether the moving object has an entity at all.
 */
using System.Numerics;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.PhysicsBridge;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.CombatViews;

/// <summary>Contacts reach the entity model through the bridge: one input entity per reported phase, naming both entities.</summary>
public class ContactBridgeFlowTests
{
    /// <summary>
    /// Five physics steps inside give one enter and then four stays. Without an entity on the other
    /// side nothing is reported, not even the enter.
    /// </summary>
    [Theory]
    // stay reports on, whether the other object has an entity, then the entities expected: enter, stay, exit
    [InlineData(false, true, 1, 0, 1)]
    [InlineData(true, true, 1, 4, 1)]
    [InlineData(true, false, 0, 0, 0)]
    public void ALastingTouchIsOneEnterOneExitAndStaysOnlyWhenAsked(bool stay, bool otherHasEntity, int enters, int stays, int exits)
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var scene = game.Find(Pickups.KeyName).Scene!;
        var service = game.CoreContainer.Resolve<EntityProcessorService>();

        var detector = scene.CreateObject("Detector");
        // Detector and mover start 10 apart, so no contact exists before the listener is attached.
        detector.Transform.Position = new Vector3(100, 0, 0);
        var detectorBinding = detector.AddComponent<GameObjectEntity>();
        detector.AddComponent<CollisionEventsDetector>().detectStayEvents = stay;
        detector.AddComponent<BoxCollider>();
        // ForcedCreate hands back the entity at once, which the reference check at the end needs.
        var detectorEntity = detectorBinding.ForcedCreate(game.Contexts, service);

        var mover = scene.CreateObject("Mover");
        mover.Transform.Position = new Vector3(110, 0, 0);
        mover.AddComponent<SphereCollider>().IsTrigger = true;
        var body = mover.AddComponent<Rigidbody>();
        // A kinematic body is not moved by forces, so the positions set below alone decide when
        // the touch starts and ends.
        body.IsKinematic = true;
        GameEntity? moverEntity = null;
        if (otherHasEntity)
            moverEntity = mover.AddComponent<GameObjectEntity>().ForcedCreate(game.Contexts, service);

        var seen = new List<(CollisionEventType Type, GameEntity Detector, GameEntity Other)>();
        // Attached before the first move, or the enter would be missed.
        game.Contexts.input.GetGroup(InputMatcher.Trigger).OnEntityAdded += (_, e, _, _) =>
            seen.Add((e.trigger.eventType, e.trigger.detectorEntity, e.trigger.triggerEntity));
        var physics = game.Host.Runtime.Physics;

        // Into the detector, five physics steps inside it, then away.
        body.Position = new Vector3(100.2f, 0, 0);
        // The wait counts physics steps, not frames, since the number of stays depends on them.
        var start = physics.StepCount;
        game.Host.StepUntil(() => physics.StepCount >= start + 5, 120);
        body.Position = new Vector3(110, 0, 0);
        start = physics.StepCount;
        // The body has to be stepped again after it leaves, as the exit is found by the physics
        // and not by setting the position.
        game.Host.StepUntil(() => physics.StepCount >= start + 2, 120);

        Assert.Equal(enters, seen.Count(s => s.Type == CollisionEventType.Enter));
        Assert.Equal(stays, seen.Count(s => s.Type == CollisionEventType.Stay));
        Assert.Equal(exits, seen.Count(s => s.Type == CollisionEventType.Exit));
        Assert.All(seen, s => Assert.True(ReferenceEquals(s.Detector, detectorEntity) && ReferenceEquals(s.Other, moverEntity)));
        // The contact entities are short-lived: none may remain to be handled a second time.
        Assert.Empty(game.Contexts.input.GetGroup(InputMatcher.Trigger).GetEntities());
    }
}
