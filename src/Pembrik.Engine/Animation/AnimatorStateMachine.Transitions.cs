/*
 * Chooses the transition an animator takes next. Advance first asks for one without an exit time,
 * then for the earliest exit inside the step, and asks again after each exit taken. Any-state
 * transitions are scanned before the state's own, so they win when both qualify equally. Testing
 * conditions leaves parameters untouched; triggers are cleared only once a transition is taken.
 */
namespace Pembrik.Engine.Animation;

public sealed partial class AnimatorStateMachine
{
    /// <summary>
    /// Takes at most one transition per call, the first match in list order. _current must be set,
    /// which Advance checks beforehand.
    /// </summary>
    private bool TakeConditionTransition()
    {
        var state = _current!;
        for (var i = 0; i < Controller.AnyStateTransitions.Count; i++)
        {
            var t = Controller.AnyStateTransitions[i];
            // Without the self check, a condition that stays true would restart the current state
            // on each step.
            if (!t.HasExitTime && (t.Destination != state || t.CanTransitionToSelf) && ConditionsHold(t))
            {
                Take(t);
                return true;
            }
        }
        for (var i = 0; i < state.Transitions.Count; i++)
        {
            var t = state.Transitions[i];
            if (!t.HasExitTime && ConditionsHold(t))
            {
                Take(t);
                return true;
            }
        }
        return false;
    }

    /// <summary>The earliest exit-time transition whose conditions hold and whose exit point lies in [from, to].</summary>
    private (AnimatorTransition Transition, float At)? NextExitTransition(AnimatorState state, float from, float to)
    {
        (AnimatorTransition, float)? best = null;
        for (var i = 0; i < Controller.AnyStateTransitions.Count; i++)
        {
            var t = Controller.AnyStateTransitions[i];
            if (t.Destination != state || t.CanTransitionToSelf)
            {
                Consider(t, state, from, to, ref best);
            }
        }
        for (var i = 0; i < state.Transitions.Count; i++)
        {
            var t = state.Transitions[i];
            Consider(t, state, from, to, ref best);
        }
        return best;
    }

    private void Consider(AnimatorTransition t, AnimatorState state, float from, float to, ref (AnimatorTransition, float)? best)
    {
        if (!t.HasExitTime || !ConditionsHold(t))
        {
            return;
        }
        var at = ExitPoint(t, state, from);
        // The strict comparison keeps the first candidate found when two fall at the same time.
        if (at <= to && (best is null || at < best.Value.Item2))
        {
            best = (t, at);
        }
    }

    /// <summary>
    /// Where playback meets the exit time from <paramref name="from"/> on: in a looping state an exit time
    /// below 1 recurs every loop; otherwise, once passed, it is due at once.
    /// </summary>
    private static float ExitPoint(AnimatorTransition t, AnimatorState state, float from)
    {
        var length = state.Clip?.Length ?? 0f;
        var at = t.ExitTime * length;
        if (state.Clip is { Loop: true } && t.ExitTime < 1f && length > 0f && at < from)
        {
            // With a 2 s clip, exit time 0.5 and from 3.5, the exit at 1 moves on two loops to 5.
            at += MathF.Ceiling((from - at) / length) * length;
        }
        return Math.Max(at, from);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            // An unknown parameter counts as a failed condition, while an empty condition list
            // holds.
            if (!_parameters.TryGetValue(c.ParameterId, out var slot) || !c.Holds(slot.Value))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Take runs this before Enter, so state behaviours and the next condition check already see
    /// the triggers at 0.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            if (_parameters.TryGetValue(c.ParameterId, out var slot) && slot.Parameter.Type == AnimatorParameterType.Trigger)
            {
                slot.Value = 0f;
            }
        }
    }
}
