/*
 * Opens the Window on a tutorial target's object when its own Button is clicked, listening to that
 * button only between enable and disable.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>A button that opens the window of the target registered under its key.</summary>
public sealed class OpenTargetWindowOnClick : Behaviour
{
    public string targetKey = "";

    private OnboardingService _onboardingService = null!;
    private TutorialTarget? _target;
    private Button? _button;

    [Inject]
    public void Init(OnboardingService onboardingService) => _onboardingService = onboardingService;

    protected override void OnEnable()
    {
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable() => _button?.OnClick.RemoveListener(OnClick);

    public void OnClick()
    {
        // Looked up anew on each click, so a target registered after this button was enabled is
        // still found; without a target or window the click does nothing.
        _target = _onboardingService.GetTutorialTarget(targetKey);
        _target?.TargetObject.GetComponent<Window>()?.Open();
    }
}
