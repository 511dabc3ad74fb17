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

    /// <summary>
    /// The machine holding the state starts running (its first step or first Play); our machines are flat, so
    /// this is their one entry. <paramref name="pathId"/> is the machine's id, from its controller's name.
    /// </summary>
    public virtual void OnStateMachineEnter(AnimatorStateMachine animator, int pathId)
    {
    }

    /// <summary>The machine is rebound to its start, leaving the run it was in.</summary>
    public virtual void OnStateMachineExit(AnimatorStateMachine animator, int pathId)
    {
    }
}
