using System.Numerics;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>
/// Draws a body smoothly between physics steps: the drawn transform follows from the body's previous to its latest
/// step, one step behind. The drawn transform must not be the body's own, which the physics moves.
/// </summary>
public sealed class InterpolateRigidBody : Behaviour
{
    public Rigidbody? rigidBody;

    /// <summary>What is drawn; its own transform when none is set.</summary>
    public Transform? drawn;

    private Vector3 _previousPosition;
    private Vector3 _latestPosition;
    private Quaternion _previousRotation = Quaternion.Identity;
    private Quaternion _latestRotation = Quaternion.Identity;
    private float _lastStepTime;

    private Transform Target => drawn ?? Transform;

    protected override void Awake()
    {
        _previousPosition = _latestPosition = Target.Position;
        _previousRotation = _latestRotation = Target.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (rigidBody is null)
            return;
        _previousPosition = _latestPosition;
        _previousRotation = _latestRotation;
        _latestPosition = rigidBody.Position;
        _latestRotation = rigidBody.Rotation;
        _lastStepTime = Runtime.Time.FixedTime;
    }

    protected override void Update()
    {
        var t = Blend(Runtime.Time.Time, _lastStepTime, Runtime.Time.FixedDeltaTime);
        Target.Position = Vector3.Lerp(_previousPosition, _latestPosition, t);
        Target.Rotation = Quaternion.Normalize(Quaternion.Lerp(_previousRotation, _latestRotation, t));
    }

    /// <summary>How far the frame is between the last two physics steps, 0 to 1.</summary>
    public static float Blend(float now, float lastStep, float stepLength) =>
        stepLength <= 0f ? 1f : Math.Clamp((now - lastStep) / stepLength, 0f, 1f);
}
