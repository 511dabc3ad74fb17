using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// Keeps its object where its character stands while the character's clips move it (the attack's lunge, the jolt of
/// a hit): the offset the character's animator applies this frame is taken back off.
/// </summary>
public sealed class StayThroughTheLunge : Behaviour
{
    private Animator? _animator;
    private Vector3 _rest;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;
        _animator = Transform.Parent?.SceneObject.GetComponent<Animator>();
    }

    protected override void LateUpdate()
    {
        if (_animator is null) return;
        var scale = Transform.Parent!.LocalScale;
        var offset = _animator.PoseOffset;
        Transform.LocalPosition = _rest - new Vector3(offset.X / scale.X, offset.Y / scale.Y, offset.Z / scale.Z);
    }
}
