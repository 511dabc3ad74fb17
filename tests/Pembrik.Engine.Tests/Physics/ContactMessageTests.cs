/*
 * Tests which contact messages colliders send, to whom and how often. Helpers build a still pickup
 * and a mover with an optional body, both carrying a ContactLog; the host is stepped and the logs
 * are compared. A contact is reported as one enter, repeated stays and one exit. At least one side
 * needs a Rigidbody, and colliders under one body do not touch each other.
 */
using System.Numerics;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Physics;

public class ContactMessageTests
{
    /// <summary>Counts every contact message its object receives, with the other side.</summary>
    private sealed class ContactLog : Behaviour, ITriggerContactReceiver, ICollisionContactReceiver
    {
        /// <summary>
        /// Keeps the messages in order of arrival, which the checks of the first and last call rely
        /// on.
        /// </summary>
        public List<(string Message, Collider Other)> Calls { get; } = [];

        public int Count(string message) => Calls.Count(c => c.Message == message);

        public void OnTriggerEnter(Collider other) => Calls.Add((nameof(OnTriggerEnter), other));

        public void OnTriggerStay(Collider other) => Calls.Add((nameof(OnTriggerStay), other));

        public void OnTriggerExit(Collider other) => Calls.Add((nameof(OnTriggerExit), other));

        public void OnCollisionEnter(Collision collision) => Calls.Add((nameof(OnCollisionEnter), collision.Collider));

        public void OnCollisionStay(Collision collision) => Calls.Add((nameof(OnCollisionStay), collision.Collider));

        public void OnCollisionExit(Collision collision) => Calls.Add((nameof(OnCollisionExit), collision.Collider));
    }

    private static SceneObject Pickup(Scene scene, Vector3 at, bool trigger = true)
    {
        var pickup = scene.CreateObject("Pickup");
        pickup.Transform.Position = at;
        pickup.AddComponent<SphereCollider>().IsTrigger = trigger;
        pickup.AddComponent<ContactLog>();
        return pickup;
    }

    /// <summary>
    /// Without a body the mover is just a static collider, and the velocity is not used.
    /// </summary>
    private static SceneObject Mover(Scene scene, Vector3 at, Vector3 velocity, bool withBody = true)
    {
        var mover = scene.CreateObject("Mover");
        mover.Transform.Position = at;
        mover.AddComponent<BoxCollider>();
        if (withBody)
        {
            var body = mover.AddComponent<Rigidbody>();
            // Without gravity the mover keeps its straight path or stays in place.
            body.UseGravity = false;
            body.Velocity = velocity;
        }
        mover.AddComponent<ContactLog>();
        return mover;
    }

    [Fact]
    public void ABodyPassingThroughATriggerGivesBothOneEnterStaysAndOneExit()
    {
        SceneObject pickup = null!, mover = null!;
        var host = SceneHost.Boot(scene =>
        {
            pickup = Pickup(scene, Vector3.Zero);
            mover = Mover(scene, new Vector3(-3f, 0f, 0f), new Vector3(2f, 0f, 0f));
        });

        // The mover starts 3 units away at 2 units/s, comes within 1 unit after about 1 s and
        // leaves again after about 2 s, so the run has to last longer than that.
        host.Step(240);

        // Runs the same checks from both sides, since each object must hear of the other.
        foreach (var (receiver, other) in new[] { (pickup, mover), (mover, pickup) })
        {
            var log = receiver.GetComponent<ContactLog>()!;
            Assert.Equal(1, log.Count("OnTriggerEnter"));
            Assert.Equal(1, log.Count("OnTriggerExit"));
            // Overlap lasts while the centres are within 1 unit (+ the contact offset): about 1 s at 2 units/s, 50 steps.
            Assert.InRange(log.Count("OnTriggerStay"), 45, 52);
            Assert.All(log.Calls, c => Assert.Same(other.GetComponent<Collider>(), c.Other));
            Assert.Equal("OnTriggerEnter", log.Calls[0].Message);
            Assert.Equal("OnTriggerExit", log.Calls[^1].Message);
        }
    }

    [Fact]
    public void TwoStaticCollidersNeverReportAContact()
    {
        SceneObject pickup = null!, box = null!;
        var host = SceneHost.Boot(scene =>
        {
            pickup = Pickup(scene, Vector3.Zero);
            // Both stand at the origin and overlap fully, so the silence comes from the missing
            // body and not from distance.
            box = Mover(scene, Vector3.Zero, Vector3.Zero, withBody: false);
        });

        host.Step(10);

        Assert.Empty(pickup.GetComponent<ContactLog>()!.Calls);
        Assert.Empty(box.GetComponent<ContactLog>()!.Calls);
    }

    [Fact]
    public void AFallingBodyLandsOnASolidFloorAndRestsWithOneLastingCollision()
    {
        SceneObject ball = null!, floor = null!;
        var host = SceneHost.Boot(scene =>
        {
            floor = scene.CreateObject("Floor");
            // One unit thick around the origin, so its top is at 0.5. With the ball's radius of
            // 0.5 added, the ball comes to rest with its centre at about 1.
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            floor.AddComponent<ContactLog>();
            ball = scene.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0f, 3f, 0f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<ContactLog>();
        });

        host.Step(180);

        var log = ball.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.Count("OnCollisionEnter"));
        // No exit together with a single enter shows that the resting ball doesn't bounce or
        // flicker in and out of contact.
        Assert.Equal(0, log.Count("OnCollisionExit"));
        Assert.True(log.Count("OnCollisionStay") > 50);
        Assert.Equal(1, floor.GetComponent<ContactLog>()!.Count("OnCollisionEnter"));
        Assert.InRange(ball.Transform.Position.Y, 0.99f, 1.02f);
    }

    [Fact]
    public void DeactivatingOneSideEndsTheContactForTheOther()
    {
        SceneObject pickup = null!, mover = null!;
        var host = SceneHost.Boot(scene =>
        {
            pickup = Pickup(scene, Vector3.Zero);
            mover = Mover(scene, Vector3.Zero, Vector3.Zero);
        });
        // Lets the contact begin first, for without an enter there would be no exit to report.
        host.Step(5);

        // The mover itself doesn't move, so the exit can come only from the pickup being switched
        // off.
        pickup.SetActive(false);
        host.Step(5);

        var log = mover.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.Count("OnTriggerEnter"));
        Assert.Equal(1, log.Count("OnTriggerExit"));
    }

    [Fact]
    public void CollidersOfOneBodyDoNotTouchEachOtherAndReportToTheBodyToo()
    {
        SceneObject player = null!;
        var host = SceneHost.Boot(scene =>
        {
            player = scene.CreateObject("Player");
            // The body sits on the parent while the colliders sit on its children, so messages
            // must travel up to reach this object's log.
            player.AddComponent<Rigidbody>().UseGravity = false;
            player.AddComponent<ContactLog>();
            var hand = scene.CreateObject("Hand");
            hand.Transform.SetParent(player.Transform);
            hand.AddComponent<SphereCollider>();
            var foot = scene.CreateObject("Foot");
            foot.Transform.SetParent(player.Transform);
            foot.AddComponent<BoxCollider>();
            // Placed 5 units away, out of reach until the player is moved, so the first check sees
            // only what hand and foot do to each other.
            Pickup(scene, new Vector3(5f, 0f, 0f));
        });
        host.Step(5);
        // Hand and foot overlap at the player's position, so an empty log means that colliders of
        // one body are not paired.
        Assert.Empty(player.GetComponent<ContactLog>()!.Calls);

        // Moving the parent carries both children onto the pickup together.
        player.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(2);

        // Both the hand and the foot touch the pickup; the body's object hears of each.
        Assert.Equal(2, player.GetComponent<ContactLog>()!.Count("OnTriggerEnter"));
    }
}
