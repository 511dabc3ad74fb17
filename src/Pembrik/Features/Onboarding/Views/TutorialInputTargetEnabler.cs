using Pembrik.Common.Util;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>Shows its group only for the input its tutorial is played with ("Click" hints for the mouse).</summary>
public sealed class TutorialInputTargetEnabler : Behaviour
{
    public TutorialBrain.TutorialInputTarget target = TutorialBrain.TutorialInputTarget.All;

    private CanvasGroup? _canvas;

    protected override void Awake() => _canvas = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        var brain = SceneObject.GetComponentInParent<TutorialBrain>(includeInactive: true);
        var shown = target == TutorialBrain.TutorialInputTarget.All || (brain != null && brain.InputTarget == target);
        _canvas?.SetActive(shown);
    }
}
