using Pembrik.Engine.Animation;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>On entering its animator state, calls the named method on the animator's object and everything under it.</summary>
public sealed class BroadcastMessageOnEnter : AnimatorStateBehaviour
{
    public string methodName = "";

    public override void OnStateEnter(AnimatorStateMachine animator, AnimatorState state)
    {
        if (!string.IsNullOrEmpty(methodName))
            animator.Owner?.BroadcastMessage(methodName);
    }
}
