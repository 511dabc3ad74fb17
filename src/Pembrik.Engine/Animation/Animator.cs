using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Animation;

/// <summary>
/// Plays a controller on its object each frame, on the game's scaled clock unless told otherwise.
/// Clip events call the method of that name on the object's behaviours (as SendMessage does).
/// Animated position, rotation and scale are applied as changes on top of whatever else moves the
/// object, so a tween moving a character and its attack clip do not fight.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorStateMachine? _machine;
    private ITintTarget[] _tintTargets = [];
    private Vector3 _appliedOffset;
    private Vector3 _appliedRotation;
    private Vector3 _appliedScale = Vector3.One;
    private bool _tinted;
    private float _speed = 1f;

    /// <summary>The controller to play; changing it restarts the animator from its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            _controller = value;
            if (_machine is not null)
            {
                UndoPose();
                _machine = null;
                CreateMachine();
            }
        }
    }

    /// <summary>Runs on the real clock instead, to keep animating while the game is paused or slowed.</summary>
    public bool UseUnscaledTime { get; set; }

    public float Speed
    {
        get => _machine?.Speed ?? _speed;
        set
        {
            _speed = value;
            if (_machine is not null)
            {
                _machine.Speed = value;
            }
        }
    }

    /// <summary>Raised after a state is entered, with the state.</summary>
    public event Action<AnimatorState>? StateEntered;

    public AnimatorStateMachine? StateMachine => _machine;

    public string? CurrentStateName => _machine?.CurrentState?.Name;

    public bool IsInState(string stateName) => _machine?.IsInState(stateName) ?? false;

    /// <summary>How far the playing clip has moved the object from where it stands (an attack's lunge, a hurt jolt).</summary>
    public Vector3 PoseOffset => _appliedOffset;

    /// <summary>Advances the animator now (the frame loop does this every update).</summary>
    public void Advance(float delta)
    {
        if (_machine is null)
        {
            return;
        }
        _machine.Advance(delta);
        ApplyPose(_machine.Sample());
    }

    protected override void Awake() => CreateMachine();

    protected override void OnEnable() => RefreshTintTargets();

    /// <summary>Looks again for what the tint tracks colour, after a new look was put under the animator.</summary>
    public void RefreshTintTargets() => _tintTargets = GetComponentsInChildren<ITintTarget>();

    protected override void Update()
    {
        var time = Runtime.Time;
        Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    protected override void OnDisable()
    {
        UndoPose();
        _machine?.Rebind();
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _machine = null;
        _tintTargets = [];
        _appliedOffset = Vector3.Zero;
        _appliedRotation = Vector3.Zero;
        _appliedScale = Vector3.One;
        _tinted = false;
    }

    private void CreateMachine()
    {
        if (_controller is null)
        {
            return;
        }
        _machine = new AnimatorStateMachine(_controller) { Speed = _speed, Owner = SceneObject };
        _machine.EventReached += OnEvent;
        _machine.StateEntered += state => StateEntered?.Invoke(state);
    }

    private void OnEvent(AnimationEvent e) => SceneObject.SendMessage(e.FunctionName, e.Argument);

    private void ApplyPose(ClipPose pose)
    {
        var t = Transform;
        var offset = pose.Position ?? Vector3.Zero;
        if (offset != _appliedOffset)
        {
            t.LocalPosition += offset - _appliedOffset;
            _appliedOffset = offset;
        }
        var rotation = pose.Rotation ?? Vector3.Zero;
        if (rotation != _appliedRotation)
        {
            t.LocalRotation = t.LocalRotation
                * Quaternion.Inverse(EulerAngles.ToQuaternion(_appliedRotation))
                * EulerAngles.ToQuaternion(rotation);
            _appliedRotation = rotation;
        }
        var scale = pose.Scale ?? Vector3.One;
        if (scale != _appliedScale)
        {
            t.LocalScale = Rescale(t.LocalScale, _appliedScale, scale);
            _appliedScale = scale;
        }
        if (pose.Tint is { } tint)
        {
            SetTint(tint);
            _tinted = true;
        }
        else if (_tinted)
        {
            SetTint(Vector4.One);
            _tinted = false;
        }
    }

    private void UndoPose()
    {
        if (_machine is null)
        {
            return;
        }
        ApplyPose(ClipPose.Rest);
    }

    private void SetTint(Vector4 tint)
    {
        foreach (var target in _tintTargets)
        {
            target.SetAnimatedTint(tint);
        }
    }

    /// <summary>Swaps one animated scale factor for another; an axis at 0 is set outright since it cannot be divided out.</summary>
    private static Vector3 Rescale(Vector3 current, Vector3 from, Vector3 to) => new(
        from.X != 0f ? current.X / from.X * to.X : to.X,
        from.Y != 0f ? current.Y / from.Y * to.Y : to.Y,
        from.Z != 0f ? current.Z / from.Z * to.Z : to.Z);
}
