using System.Numerics;

namespace Pembrik.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly string[] TriggerMessages = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];
    private static readonly string[] CollisionMessages = ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];

    private readonly Dictionary<(Collider, Collider), Vector3> _relativeVelocities = [];

    /// <summary>Pushes the movable bodies out of each other and stops them moving further in.</summary>
    private static void Separate(Rigidbody? a, Rigidbody? b, ContactPoint contact)
    {
        var movesA = a is { IsKinematic: false };
        var movesB = b is { IsKinematic: false };
        if (!movesA && !movesB)
        {
            return;
        }
        var n = contact.Normal;
        if (contact.Depth > 0f)
        {
            var shareA = movesA && movesB ? b!.Mass / Math.Max(a!.Mass + b.Mass, 1e-6f) : movesA ? 1f : 0f;
            if (movesA)
            {
                a!.Position -= n * (contact.Depth * shareA);
            }
            if (movesB)
            {
                b!.Position += n * (contact.Depth * (1f - shareA));
            }
        }
        if (movesA && Vector3.Dot(a!.Velocity, n) > 0f)
        {
            a.Velocity -= n * Vector3.Dot(a.Velocity, n);
        }
        if (movesB && Vector3.Dot(b!.Velocity, n) < 0f)
        {
            b.Velocity -= n * Vector3.Dot(b.Velocity, n);
        }
    }

    private void Dispatch(IReadOnlyList<ContactChange<Collider>> changes, bool isTrigger)
    {
        // By index: this runs every fixed step, and enumerating the list through its interface would allocate.
        for (var i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            var phase = (int)change.Phase;
            if (isTrigger)
            {
                Send(change.A, TriggerMessages[phase], change.B);
                Send(change.B, TriggerMessages[phase], change.A);
                continue;
            }
            if (!_relativeVelocities.TryGetValue((change.A, change.B), out var relative)
                && _relativeVelocities.TryGetValue((change.B, change.A), out var reversed))
            {
                relative = -reversed;
            }
            var point = change.Point;
            Send(change.A, CollisionMessages[phase], new Collision(change.B, relative, point with { Normal = -point.Normal }));
            Send(change.B, CollisionMessages[phase], new Collision(change.A, -relative, point));
        }
        if (!isTrigger)
        {
            _relativeVelocities.Clear();
        }
    }

    /// <summary>Tells the collider's object, and its rigid body's object when that is another one (a parent).</summary>
    private static void Send(Collider receiver, string message, object argument)
    {
        if (receiver.IsDestroyed || receiver.SceneObject.IsDestroyed)
        {
            return;
        }
        receiver.SceneObject.SendMessage(message, argument);
        if (receiver.AttachedRigidbody is { } body && !ReferenceEquals(body.SceneObject, receiver.SceneObject))
        {
            body.SceneObject.SendMessage(message, argument);
        }
    }
}
