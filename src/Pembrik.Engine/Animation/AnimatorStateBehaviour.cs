namespace Pembrik.Engine.Animation;

/// <summary>
/// Logic attached to a state that runs when the animator enters or leaves it, typically to set
/// parameters (fire a trigger, pick a random variant).
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(AnimatorStateMachine animator, AnimatorState state)
    {
    }

    public virtual void OnStateExit(AnimatorStateMachine animator, AnimatorState state)
    {
    }
}
