/*
 * Turns the window events that WindowBehaviour delivers into the animator's enabled flag, which
 * keeps its earlier value until the first event arrives.
 */
using Pembrik.Engine.Animation;

namespace Pembrik.Common.Gui.Windows;

/// <summary>Runs its animator only while its window is open.</summary>
public sealed class EnableAnimationInWindow : WindowBehaviour
{
    protected override void OnWindowOpened(Window window) => SetAnimator(true);

    protected override void OnWindowClosed(Window window) => SetAnimator(false);

    private void SetAnimator(bool enabled)
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = enabled;
        }
    }
}
