/*
 * Connects a tutorial's step changes to a marker's place on screen. Init listens for game states,
 * entering gameplay adds the step listener on the game context, and each step change looks the
 * target up by key. Update then projects the target's world position and centres this rect on it.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>A marker over a target in the world (a character, say), found again whenever the tutorial's step changes.</summary>
public sealed class FollowTutorialTargetWidget : Behaviour, IAnyGameStateListener, IAnyCurrentTutorialActionListener
{
    public string targetKey = "";

    private TutorialTarget? _target;
    private Contexts _contexts = null!;
    private OnboardingService _onboardingService = null!;
    private SceneManager _scenes = null!;
    private MetaEntity? _stateListener;
    private ListenerEntity _actionListener = null!;

    [Inject]
    public void Init(Contexts contexts, OnboardingService onboardingService, SceneManager scenes)
    {
        _contexts = contexts;
        _onboardingService = onboardingService;
        _scenes = scenes;
        _actionListener = new ListenerEntity(this);
        _stateListener = contexts.meta.CreateEntity();
        _stateListener.AddAnyGameStateListener(this);
    }

    public TutorialTarget? Target => _target;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // One listener per level: entering gameplay again without a reload keeps the one it has.
        if (current == GameState.Gameplay && !_actionListener.IsLive)
            _actionListener.Get(_contexts.game).AddAnyCurrentTutorialActionListener(this);
    }

    /// <summary>
    /// The result replaces the previous target even when nothing is registered under the key; the
    /// marker then stays where it last was until a later step finds one.
    /// </summary>
    public void OnAnyCurrentTutorialAction(GameEntity entity, TutorialAction value) =>
        _target = _onboardingService.GetTutorialTarget(targetKey);

    protected override void Update()
    {
        // A destroyed target is skipped but not looked up again here; only the next step change
        // does that.
        if (_target == null || _target.SceneObject.IsDestroyed || Transform is not RectTransform self)
            return;
        if (ScreenPlacement.WorldToScreen(_scenes, _target.TargetTransform.Position) is { } point)
            ScreenPlacement.MoveCentreTo(self, point);
    }

    protected override void OnDestroy()
    {
        _stateListener?.Destroy();
        // Null when the object is destroyed before Init has run.
        _actionListener?.Release();
    }
}
