using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>The tutorial interface parts of a canvas group's hierarchy, and its fades, which run on unscaled time.</summary>
internal static class TutorialUi
{
    public const float FadeDuration = 0.5f;

    public static List<IOnboardingUI> ElementsOf(CanvasGroup? ui)
    {
        var elements = new List<IOnboardingUI>();
        ui?.SceneObject.GetComponentsInChildren(elements);
        return elements;
    }

    public static Tween Fade(TweenManager tweens, CanvasGroup ui, float alpha) =>
        tweens.To(() => ui.Alpha, a => ui.Alpha = a, alpha, FadeDuration).SetTarget(ui).SetUpdate(true);
}

/// <summary>Shows a part of the tutorial's interface, fading it in, and moves on a moment later.</summary>
public sealed class ShowUITutorialAction : TutorialAction
{
    public const float AdvanceAfterSeconds = 0.1f;

    public CanvasGroup? ui;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    private List<IOnboardingUI> _uiElements = new();
    private TweenManager _tweens = null!;
    private Coroutine? _advance;

    [Inject]
    public void Init(TweenManager tweens)
    {
        _tweens = tweens;
        if (ui == null)
            return;
        ui.SetActive(false);
        _uiElements = TutorialUi.ElementsOf(ui);
    }

    public override void OnBegin()
    {
        foreach (var element in _uiElements)
        {
            if (element.IsEnabled())
                element.OnShow();
        }
        if (ui != null)
        {
            ui.Interactable = interactable;
            ui.BlocksRaycasts = blocksRaycasts;
            ui.Alpha = 0f;
            TutorialUi.Fade(_tweens, ui, 1f);
        }
        _advance = StartCoroutine(AdvanceSoon());
    }

    private System.Collections.IEnumerator AdvanceSoon()
    {
        yield return new WaitForSecondsRealtime(AdvanceAfterSeconds);
        Next();
    }

    public override void OnCancel()
    {
        StopCoroutine(_advance);
        if (ui == null)
            return;
        _tweens.KillAll(ui);
        ui.SetActive(false);
    }
}

/// <summary>Hides a part of the tutorial's interface, fading it out; it stops taking clicks as the fade begins.</summary>
public sealed class HideUITutorialAction : TutorialAction
{
    public CanvasGroup? ui;

    private List<IOnboardingUI> _uiElements = new();
    private TweenManager _tweens = null!;

    [Inject]
    public void Init(TweenManager tweens)
    {
        _tweens = tweens;
        if (ui == null)
            return;
        ui.Interactable = false;
        ui.BlocksRaycasts = false;
        _uiElements = TutorialUi.ElementsOf(ui);
    }

    public override void OnBegin()
    {
        foreach (var element in _uiElements)
            element.OnHide();
        if (ui != null)
        {
            _tweens.KillAll(ui, complete: true);
            // A screen on its way out no longer takes clicks: the next step's target may already be under the pointer.
            ui.Interactable = false;
            ui.BlocksRaycasts = false;
            TutorialUi.Fade(_tweens, ui, 0f);
        }
        Next();
    }

    public override void OnCancel()
    {
        if (ui != null)
        {
            _tweens.KillAll(ui);
            ui.SetActive(false);
        }
        foreach (var element in _uiElements)
            element.OnHide();
    }
}

/// <summary>Sets the game's time scale; it goes back to 1 when the step's object is switched off.</summary>
public sealed class SetTimeScaleTutorialAction : TutorialAction
{
    public float scale = 1f;

    private GameTime _time = null!;

    [Inject]
    public void Init(GameTime time) => _time = time;

    public override void OnBegin()
    {
        _time.TimeScale = scale;
        Next();
    }

    protected override void OnDisable()
    {
        if (_time != null)
            _time.TimeScale = 1f;
    }
}

/// <summary>Shows its children while its tutorial is not finished, and hides them once it is.</summary>
public sealed class DisableIfTutorialCompleted : TutorialAction
{
    private string _uniqueKey = "";
    private OnboardingService _onboardingService = null!;

    [Inject]
    public void Init(OnboardingService onboardingService)
    {
        _onboardingService = onboardingService;
        _uniqueKey = SceneObject.GetComponentInParent<TutorialBrain>(includeInactive: true)?.uniqueKey ?? "";
    }

    public override void OnBegin()
    {
        var finished = _onboardingService.IsTutorialFinished(_uniqueKey);
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.SetActive(!finished);
        Next();
    }
}
