using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// One step of a tutorial, placed under its brain's steps root. It does its work when begun and asks the brain for
/// the next step when done.
/// </summary>
public abstract class TutorialAction : Behaviour
{
    /// <summary>With <see cref="targetInput"/>: the step is for every input but that one.</summary>
    public bool notFor;

    public TutorialBrain.TutorialInputTarget targetInput = TutorialBrain.TutorialInputTarget.All;

    private TutorialBrain? _brain;
    private bool _isActive;

    public bool IsActive => _isActive;

    public TutorialBrain? Brain => _brain;

    public void Setup(TutorialBrain brain) => _brain = brain;

    public void Begin()
    {
        OnBegin();
        _isActive = true;
    }

    public void End()
    {
        if (!_isActive)
            return;
        OnEnd();
        _isActive = false;
    }

    /// <summary>Asks the brain for the next step.</summary>
    public void Next() => _brain?.NextAction();

    public virtual void OnBegin()
    {
    }

    public virtual void OnEnd()
    {
    }

    /// <summary>Called on every step of a cancelled tutorial, begun or not.</summary>
    public virtual void OnCancel()
    {
    }
}
