using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>Turns its object continuously: by Euler angles per second, or about the axis of <see cref="amount"/> by its length in degrees per second.</summary>
public sealed class Rotate : Behaviour
{
    private const float Deg2Rad = MathF.PI / 180f;

    private Transform? _transform;
    private Transform? _parentTransform;
    private Vector3 _axis;
    private Vector3 _localAxis;
    private float _amount;
    private Quaternion _rotationCached;

    public Vector3 amount;
    public bool isLocal;
    public bool eulerAngles;
    public float speedFactor = 1f;

    // At start rather than on waking, so settings made in code right after the component is added count.
    protected override void Start()
    {
        _transform = Transform;
        _parentTransform = _transform.Parent;
        _rotationCached = _transform.Rotation;
        _amount = amount.Length();
        _axis = _amount > 0.00001f ? amount / _amount : Vector3.Zero;
    }

    protected override void Update()
    {
        var delta = Runtime.Time.DeltaTime * speedFactor;
        var transform = _transform!;
        if (eulerAngles)
        {
            transform.LocalEulerAngles += amount * delta;
            return;
        }
        if (_axis == Vector3.Zero)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(_axis, _amount * delta * Deg2Rad);
        if (isLocal)
        {
            _localAxis = _parentTransform is not null && transform.Parent is { } parent ? parent.TransformDirection(_axis) : _axis;
            transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(_localAxis), _amount * delta * Deg2Rad);
            return;
        }
        transform.Rotation = _rotationCached * turn;
        _rotationCached = transform.Rotation;
    }
}
