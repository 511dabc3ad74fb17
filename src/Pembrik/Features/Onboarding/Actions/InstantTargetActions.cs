using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>Switches the target's own object off.</summary>
public sealed class DisableTargetTutorialAction : TargetTutorialAction
{
    public override void OnBegin()
    {
        FindTarget()?.SceneObject.SetActive(false);
        Next();
    }
}

/// <summary>Switches the target's own object on.</summary>
public sealed class EnableTargetTutorialAction : TargetTutorialAction
{
    public override void OnBegin()
    {
        FindTarget()?.SceneObject.SetActive(true);
        Next();
    }
}

/// <summary>Stops the first scroll view in the target's hierarchy from scrolling.</summary>
public sealed class ScrollLockTutorialAction : TargetTutorialAction
{
    private ScrollRect? _scroll;

    public override void OnBegin()
    {
        _scroll = FindTarget()?.TargetObject.GetComponentInChildren<ScrollRect>(includeInactive: true);
        if (_scroll != null)
            _scroll.Enabled = false;
        Next();
    }
}

/// <summary>Lets the first scroll view in the target's hierarchy scroll again.</summary>
public sealed class ScrollUnlockTutorialAction : TargetTutorialAction
{
    private ScrollRect? _scroll;

    public override void OnBegin()
    {
        _scroll = FindTarget()?.TargetObject.GetComponentInChildren<ScrollRect>(includeInactive: true);
        if (_scroll != null)
            _scroll.Enabled = true;
        Next();
    }
}
