using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Makes a scene object reachable by tutorial steps under a key. Add it to a button (or any object) and the steps
/// that name the key point at it; it registers when injected and unregisters when destroyed.
/// </summary>
public sealed class TutorialTarget : Behaviour
{
    public string key = "change_me";

    /// <summary>The object steps act on; the target's own object when none is given.</summary>
    public SceneObject? target;

    private Transform _transform = null!;
    private GameObjectEntity? _goe;
    private OnboardingService? _onboardingService;
    private bool _registered;

    public Transform TargetTransform => _transform ?? (target ?? SceneObject).Transform;

    public SceneObject TargetObject => target ?? SceneObject;

    /// <summary>The game entity bound to the target's object, if it has one.</summary>
    public GameEntity? Entity => _goe?.Entity;

    public bool IsRegistered => _registered;

    [Inject]
    public void Init(OnboardingService onboardingService)
    {
        target ??= SceneObject;
        _transform = target.Transform;
        _goe = target.GetComponent<GameObjectEntity>();
        _onboardingService = onboardingService;
        Register();
    }

    public void Register()
    {
        if (string.IsNullOrEmpty(key))
            return;
        _registered = true;
        _onboardingService?.RegisterTutorialTarget(this);
    }

    public void Unregister()
    {
        if (!_registered)
            return;
        _onboardingService?.UnregisterTutorialTarget(this);
        _registered = false;
    }

    protected override void OnDestroy() => Unregister();
}
