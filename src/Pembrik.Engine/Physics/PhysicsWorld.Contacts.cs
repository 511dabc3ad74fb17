/*
 * Turns solid contacts into corrected body motion and tells components on the touching objects
 * about contact changes. Separate works on one pair of bodies, shifting positions and cancelling
 * inward velocity. Dispatch takes a list of enter, stay and exit changes, builds what each side
 * should see, and passes it through Send and Deliver to Call, which picks the interface method for
 * the phase. Relative velocities for solid pairs must be stored before the solid Dispatch, which
 * empties them when done.
 */
using System.Numerics;

namespace Pembrik.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Keyed by pair in either order; the reader negates the value when it finds the reversed key.
    /// </summary>
    private readonly Dictionary<(Collider, Collider), Vector3> _relativeVelocities = [];

    /// <summary>Pushes the movable bodies out of each other and stops them moving further in.</summary>
    private static void Separate(Rigidbody? a, Rigidbody? b, ContactPoint contact)
    {
        // A missing body counts as immovable, just like a kinematic one.
        var movesA = a is { IsKinematic: false };
        var movesB = b is { IsKinematic: false };
        if (!movesA && !movesB)
        {
            return;
        }
        var n = contact.Normal;
        if (contact.Depth > 0f)
        {
            // Each body moves in proportion to the other's mass, so the lighter one gives way
            // more. Masses 1 and 3 at depth 0.4 give shareA 0.75: A backs off 0.3 and B 0.1. A
            // lone movable body takes the whole depth. The floor avoids dividing by zero when both
            // masses are zero.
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
        // The normal points from A to B, so a positive dot means A is heading into B. Only that
        // part is removed, which keeps sliding: velocity (3, -2, 0) with normal (0, -1, 0) becomes
        // (3, 0, 0).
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
            if (isTrigger)
            {
                Send(change.A, change.Phase, change.B);
                Send(change.B, change.Phase, change.A);
                continue;
            }
            // The tracker keeps the order of a pair's first report, which can differ from the
            // stored key. A pair found under neither key gets zero velocity.
            if (!_relativeVelocities.TryGetValue((change.A, change.B), out var relative)
                && _relativeVelocities.TryGetValue((change.B, change.A), out var reversed))
            {
                relative = -reversed;
            }
            var point = change.Point;
            // Made only for a pair whose objects listen: most contacts in a level touch nothing that does.
            if (Listens<ICollisionContactReceiver>(change.A))
            {
                // The contact normal runs from A to B, but a receiver expects it to point towards
                // itself, so A's copy is flipped and B's is not.
                Send(change.A, change.Phase, new Collision(change.B, relative, point with { Normal = -point.Normal }));
            }
            if (Listens<ICollisionContactReceiver>(change.B))
            {
                Send(change.B, change.Phase, new Collision(change.A, -relative, point));
            }
        }
        // A trigger batch leaves the velocities in place for the solid one.
        if (!isTrigger)
        {
            _relativeVelocities.Clear();
        }
    }

    /// <summary>Tells the collider's object, and its rigid body's object when that is another one (a parent).</summary>
    private static void Send<T>(Collider receiver, ContactPhase phase, T argument)
        where T : class
    {
        // Checked at each send, because a receiver called earlier in the batch may have destroyed
        // this object.
        if (receiver.IsDestroyed || receiver.SceneObject.IsDestroyed)
        {
            return;
        }
        Deliver(receiver.SceneObject, phase, argument);
        if (receiver.AttachedRigidbody is { } body && !ReferenceEquals(body.SceneObject, receiver.SceneObject))
        {
            Deliver(body.SceneObject, phase, argument);
        }
    }

    private static bool Listens<T>(Collider collider)
    {
        if (collider.IsDestroyed || collider.SceneObject.IsDestroyed)
        {
            return false;
        }
        if (Has<T>(collider.SceneObject))
        {
            return true;
        }
        // Must look at the same objects Send delivers to, or a listener would be skipped.
        return collider.AttachedRigidbody is { } body && !ReferenceEquals(body.SceneObject, collider.SceneObject) && Has<T>(body.SceneObject);
    }

    private static bool Has<T>(Scenes.SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Calls the receivers on one object in component order, as messages would reach them; an inactive object
    /// gets nothing, and a receiver that throws is reported without stopping the others.
    /// </summary>
    private static void Deliver<T>(Scenes.SceneObject target, ContactPhase phase, T argument)
        where T : class
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            try
            {
                // The argument's type decides the call, so a component implementing both
                // interfaces gets only the matching one.
                switch (component)
                {
                    case ITriggerContactReceiver trigger when argument is Collider other:
                        Call(trigger, phase, other);
                        break;
                    case ICollisionContactReceiver solid when argument is Collision collision:
                        Call(solid, phase, collision);
                        break;
                }
            }
            catch (Exception e) when (target.Runtime is { } runtime)
            {
                // Reached only if the target has a runtime; otherwise the exception passes on to
                // the caller.
                runtime.ReportError(e);
            }
        }
    }

    private static void Call(ITriggerContactReceiver receiver, ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                receiver.OnTriggerEnter(other);
                break;
            case ContactPhase.Stay:
                receiver.OnTriggerStay(other);
                break;
            default:
                receiver.OnTriggerExit(other);
                break;
        }
    }

    private static void Call(ICollisionContactReceiver receiver, ContactPhase phase, Collision collision)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                receiver.OnCollisionEnter(collision);
                break;
            case ContactPhase.Stay:
                receiver.OnCollisionStay(collision);
                break;
            // An exit carries the contact point from the last step in which the pair touched.
            default:
                receiver.OnCollisionExit(collision);
                break;
        }
    }
}
