using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// A button a tutorial step holds: while the tutorial waits for a press on another target, the button cannot be
/// pressed and looks it, rather than looking ready under the tutorial's shade and doing nothing. Its own target
/// (when the tutorial asks for it) stays as it is.
/// </summary>
public sealed class HeldByTutorialPress : Behaviour
{
    private Contexts _contexts = null!;
    private CanvasGroup _group = null!;
    private string? _ownKey;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _group = SceneObject.AddComponent<CanvasGroup>();
        _ownKey = GetComponent<TutorialTarget>()?.key;
    }

    /// <summary>Whether a tutorial step waits for a press on some other target.</summary>
    public bool IsHeld => _contexts.game is { hasCurrentTutorialAction: true } game
        && game.currentTutorialAction.value is WaitForButtonClickedTutorialAction { IsActive: true } press
        && press.targetKey != _ownKey;

    protected override void LateUpdate()
    {
        var open = !IsHeld;
        if (_group.Interactable != open)
            _group.Interactable = open;
    }
}
