using System.Numerics;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Physics;

/// <summary>
/// The physics of one runtime, run once per fixed step after the behaviours' fixed update: bodies
/// move, solid contacts push bodies apart, and every contact that began, lasted or ended is told to
/// the components of both objects that take it (<see cref="ITriggerContactReceiver"/> with the other
/// collider, <see cref="ICollisionContactReceiver"/> with a <see cref="Collision"/>).
/// </summary>
public sealed partial class PhysicsWorld : IFixedTicker
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<ColliderShape> _shapes = [];
    private readonly List<(Collider Collider, Rigidbody? Body)> _stepColliders = [];
    private readonly Broadphase _broadphase = new();
    private readonly ContactTracker<Collider> _triggers = new();
    private readonly ContactTracker<Collider> _collisions = new();
    private readonly Action<int, int, ContactPoint> _onPair;

    public PhysicsWorld()
    {
        _onPair = OnPair;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Shapes this close count as touching, so resting bodies keep one contact.</summary>
    public float ContactOffset { get; set; } = ShapeOverlap.DefaultContactOffset;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    /// <summary>
    /// Takes a collider out. Its contacts end at the next step with an exit for the object that is
    /// still there, so that object is never left believing it is still touching.
    /// </summary>
    public void Remove(Collider collider) => _colliders.Remove(collider);

    public void Add(Rigidbody body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
        }
    }

    public void Remove(Rigidbody body) => _bodies.Remove(body);

    /// <summary>
    /// When off, the runtime's fixed step leaves the world alone and whoever turned it off steps it with
    /// <see cref="Simulate"/>, so the game decides where in its fixed step the physics runs.
    /// </summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Steps simulated so far.</summary>
    public int StepCount { get; private set; }

    public void FixedTick(float fixedDelta)
    {
        if (AutoSimulation)
        {
            Simulate(fixedDelta);
        }
    }

    /// <summary>One physics step: move the bodies, find contacts, tell both sides of every change.</summary>
    public void Simulate(float fixedDelta)
    {
        StepCount++;
        Integrate(fixedDelta);
        FindContacts();
        Dispatch(_triggers.EndStep(), isTrigger: true);
        Dispatch(_collisions.EndStep(), isTrigger: false);
    }

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.IsKinematic)
            {
                continue;
            }
            if (body.UseGravity)
            {
                body.Velocity += Gravity * dt;
            }
            if (body.Velocity != Vector3.Zero)
            {
                body.Position += body.Velocity * dt;
            }
        }
    }

    private void FindContacts()
    {
        _shapes.Clear();
        _stepColliders.Clear();
        foreach (var collider in _colliders)
        {
            _stepColliders.Add((collider, collider.AttachedRigidbody));
            _shapes.Add(collider.WorldShape);
        }
        _broadphase.FindPairs(_shapes, _onPair, ContactOffset);
    }

    private void OnPair(int i, int j, ContactPoint contact)
    {
        var (a, bodyA) = _stepColliders[i];
        var (b, bodyB) = _stepColliders[j];
        if ((bodyA is null && bodyB is null) || (bodyA is not null && ReferenceEquals(bodyA, bodyB)))
        {
            return;
        }
        if (a.IsTrigger || b.IsTrigger)
        {
            _triggers.Touch(a, b, contact);
            return;
        }
        // Remember the velocities as they met, before the push changes them.
        var relative = (bodyB?.Velocity ?? Vector3.Zero) - (bodyA?.Velocity ?? Vector3.Zero);
        Separate(bodyA, bodyB, contact);
        _collisions.Touch(a, b, contact);
        _relativeVelocities[(a, b)] = relative;
    }
}
