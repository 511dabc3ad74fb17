using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Collectibles;

/// <summary>
/// A pickup on the hero's way: while the hero runs, the ground with the pickup on it comes towards the hero, so
/// the hero's run is what takes it. Its body is moved at each physics step; it stops at the hero's side.
/// </summary>
public sealed class DriftWhileRunning : Behaviour
{
    /// <summary>World units per second, about the hero's running pace.</summary>
    public float speed = 1.4f;

    /// <summary>Where the pickup stops drifting, a little behind the hero.</summary>
    public float stopX = -2.5f;

    private Contexts? _contexts;
    private Rigidbody? _body;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Awake() => _body = SceneObject.GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body is null || _contexts is not { } contexts || !contexts.game.hasCombatClock
            || contexts.game.combatClock.current != CombatClockState.PlayerRun || _body.Position.X <= stopX)
            return;
        _body.Position -= new Vector3(speed * Runtime.Time.FixedDeltaTime, 0f, 0f);
    }
}
