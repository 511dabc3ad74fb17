using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Lies over the interface element registered under its key, the same size (plus a margin), so a tutorial can frame
/// it. While the element is not shown (its offer not dealt yet, say) the optional group hides, and stops blocking.
/// </summary>
public sealed class FollowTutorialTargetRectBehaviour : Behaviour
{
    public static readonly Vector2 s_Center = new(0.5f, 0.5f);

    public string targetKey = "";
    public RectTransform? self;
    public Vector2 offset;

    /// <summary>Added to the target's size on every side.</summary>
    public float margin;

    /// <summary>Shown only while the target is; none to stay shown.</summary>
    public CanvasGroup? visibleWithTarget;

    private RectTransform? _target;
    private OnboardingService _onboardingService = null!;

    [Inject]
    public void Init(OnboardingService onboardingService) => _onboardingService = onboardingService;

    public RectTransform? Target => _target;

    protected override void OnEnable()
    {
        self ??= Transform as RectTransform;
        FindTarget();
    }

    protected override void LateUpdate()
    {
        // A target from a level that has since been unloaded is looked up again: the new level has its own.
        if (_target == null || _target.SceneObject.IsDestroyed)
            FindTarget();
        var shown = _target != null && ScreenPlacement.IsShown(_target.SceneObject);
        if (visibleWithTarget != null)
        {
            visibleWithTarget.Alpha = shown ? 1f : 0f;
            visibleWithTarget.BlocksRaycasts = shown;
        }
        if (_target == null || self == null)
            return;
        var scale = self.Parent is RectTransform parent ? parent.ScreenScale : 1f;
        self.AnchorMin = self.AnchorMax = s_Center;
        if (scale > 0f)
            self.SizeDelta = _target.ScreenRect.Size / scale + new Vector2(2 * margin);
        ScreenPlacement.MoveCentreTo(self, _target.ScreenRect.Center + offset * scale);
    }

    private void FindTarget()
    {
        if (_onboardingService?.GetTutorialTarget(targetKey) is { } target && target.TargetTransform is RectTransform rect)
            _target = rect;
    }
}
