namespace Pembrik.Features.GameStateMachine;

/// <summary>A label that works out its text again when the window showing it opens (a reward amount).</summary>
public interface IRecomputedText
{
    void Recompute();
}
