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
    private AnimatorController? controller;
    private AnimatorStateMachine? machine;
    private ITintTarget[] tintTargets = [];
    private Vector3 appliedOffset;
    private Vector3 appliedRotation;
    private Vector3 appliedScale = Vector3.One;
    private bool tinted;
    private float speed = 1f;

    /// <summary>The controller to play; changing it restarts the animator from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
            {
                return;
            }
            controller = value;
            if (machine is not null)
            {
                UndoPose();
                machine = null;
                CreateMachine();
            }
        }
    }

    /// <summary>Runs on the real clock instead, to keep animating while the game is paused or slowed.</summary>
    public bool UseUnscaledTime { get; set; }

    public float Speed
    {
        get => machine?.Speed ?? speed;
        set
        {
            speed = value;
            if (machine is not null)
            {
                machine.Speed = value;
            }
        }
    }

    /// <summary>Raised after a state is entered, with the state.</summary>
    public event Action<AnimatorState>? StateEntered;

    public AnimatorStateMachine? StateMachine => machine;

    public string? CurrentStateName => machine?.CurrentState?.Name;

    public bool IsInState(string stateName) => machine?.IsInState(stateName) ?? false;

    /// <summary>Advances the animator now (the frame loop does this every update).</summary>
    public void Advance(float delta)
    {
        if (machine is null)
        {
            return;
        }
        machine.Advance(delta);
        ApplyPose(machine.Sample());
    }

    protected override void Awake() => CreateMachine();

    protected override void OnEnable() => RefreshTintTargets();

    /// <summary>Looks again for what the tint tracks colour, after a new look was put under the animator.</summary>
    public void RefreshTintTargets() => tintTargets = GetComponentsInChildren<ITintTarget>();

    protected override void Update()
    {
        var time = Runtime.Time;
        Advance(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    protected override void OnDisable()
    {
        UndoPose();
        machine?.Rebind();
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        machine = null;
        tintTargets = [];
        appliedOffset = Vector3.Zero;
        appliedRotation = Vector3.Zero;
        appliedScale = Vector3.One;
        tinted = false;
    }

    private void CreateMachine()
    {
        if (controller is null)
        {
            return;
        }
        machine = new AnimatorStateMachine(controller) { Speed = speed, Owner = SceneObject };
        machine.EventReached += OnEvent;
        machine.StateEntered += state => StateEntered?.Invoke(state);
    }

    private void OnEvent(AnimationEvent e) => SceneObject.SendMessage(e.FunctionName, e.Argument);

    private void ApplyPose(ClipPose pose)
    {
        var t = Transform;
        var offset = pose.Position ?? Vector3.Zero;
        if (offset != appliedOffset)
        {
            t.LocalPosition += offset - appliedOffset;
            appliedOffset = offset;
        }
        var rotation = pose.Rotation ?? Vector3.Zero;
        if (rotation != appliedRotation)
        {
            t.LocalRotation = t.LocalRotation
                * Quaternion.Inverse(EulerAngles.ToQuaternion(appliedRotation))
                * EulerAngles.ToQuaternion(rotation);
            appliedRotation = rotation;
        }
        var scale = pose.Scale ?? Vector3.One;
        if (scale != appliedScale)
        {
            t.LocalScale = Rescale(t.LocalScale, appliedScale, scale);
            appliedScale = scale;
        }
        if (pose.Tint is { } tint)
        {
            SetTint(tint);
            tinted = true;
        }
        else if (tinted)
        {
            SetTint(Vector4.One);
            tinted = false;
        }
    }

    private void UndoPose()
    {
        if (machine is null)
        {
            return;
        }
        ApplyPose(ClipPose.Rest);
    }

    private void SetTint(Vector4 tint)
    {
        foreach (var target in tintTargets)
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
