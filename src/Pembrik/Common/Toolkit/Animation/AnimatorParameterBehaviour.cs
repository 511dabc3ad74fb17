using Pembrik.Engine.Animation;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.Toolkit.Animation;

/// <summary>When a state behaviour acts: as the animator enters the state or as it leaves it.</summary>
public enum StateAction
{
    Enter = 0,
    Exit = 1,
}

/// <summary>
/// A state behaviour that sets one animator parameter, named once: the name becomes a parameter id on first
/// use and later renames change nothing.
/// </summary>
public abstract class AnimatorParameterBehaviour : AnimatorStateBehaviour
{
    private int? _propertyId;

    public string propertyName = "";

    /// <summary>The uniform random source of the draws; one of its own unless a test or replay seeds one.</summary>
    public Random random = CosmeticRandom.Create();

    protected int PropertyId => _propertyId ??= Animator.StringToHash(propertyName);
}

/// <summary>Fires a trigger each time the state is entered.</summary>
public sealed class FireTriggerOnEnter : AnimatorStateBehaviour
{
    public string triggerName = "";

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state) => animator.SetTrigger(triggerName);
}

/// <summary>Sets an integer parameter as the state (or its machine) is entered, or as it is left.</summary>
public sealed class SetInt : AnimatorParameterBehaviour
{
    public int value;
    public StateAction when = StateAction.Enter;

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state) => SetOn(animator, StateAction.Enter);

    public override void OnStateExit(AnimatorStateMachine animator, AnimatorState state) => SetOn(animator, StateAction.Exit);

    public override void OnStateMachineEnter(AnimatorStateMachine animator, int pathId) => SetOn(animator, StateAction.Enter);

    public override void OnStateMachineExit(AnimatorStateMachine animator, int pathId) => SetOn(animator, StateAction.Exit);

    private void SetOn(AnimatorStateMachine animator, StateAction moment)
    {
        if (when == moment)
        {
            animator.SetInteger(PropertyId, value);
        }
    }
}
