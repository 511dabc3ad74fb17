/*
 * Drives a canvas group from two signals: each entry to the main menu sets its visibility either
 * way, while a tutorial becoming current can only turn it on. Init listens for game states on the
 * meta context, and the first menu or gameplay state then adds the tutorial listener on the game
 * context. OnDestroy lets go of both.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Keeps a part of the main menu hidden until the onboarding that introduces it has started, and shows it on every
/// later visit once that onboarding is finished.
/// </summary>
public sealed class DisableUIBeforeOnboarding : Behaviour, IAnyGameStateListener, IAnyCurrentTutorialListener
{
    public string _onboardingUniqueKey = "";

    private Contexts _contexts = null!;
    private OnboardingService _onboardingService = null!;
    private CanvasGroup _canvasGroup = null!;
    private MetaEntity? _stateListener;
    private ListenerEntity _gameEntity = null!;

    [Inject]
    public void Init(Contexts contexts, OnboardingService onboardingService)
    {
        _contexts = contexts;
        _onboardingService = onboardingService;
        _canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _gameEntity = new ListenerEntity(this);
        _stateListener = contexts.meta.CreateEntity();
        _stateListener.AddAnyGameStateListener(this);
    }

    public bool IsVisible => _canvasGroup.IsVisible();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current is not (GameState.MainMenu or GameState.Gameplay))
            return;
        // A level load empties the game context, so the listener is added again once its entity is
        // no longer live; while it lives, the check prevents a second one.
        if (!_gameEntity.IsLive)
            _gameEntity.Get(_contexts.game).AddAnyCurrentTutorialListener(this);
        // The running tutorial counts too, because it is stored as finished only when it ends.
        // Entering gameplay leaves the visibility as it was.
        if (current == GameState.MainMenu)
            SetVisible(_onboardingService.IsTutorialFinished(_onboardingUniqueKey) || IsOwnTutorial(_contexts.game.hasCurrentTutorial ? _contexts.game.currentTutorial.value : null));
    }

    public void OnAnyCurrentTutorial(GameEntity entity, TutorialBrain value)
    {
        if (IsOwnTutorial(value))
            SetVisible(true);
    }

    public void SetVisible(bool visible) => _canvasGroup.SetActive(visible);

    private bool IsOwnTutorial(TutorialBrain? brain) => brain != null && brain.uniqueKey == _onboardingUniqueKey;

    protected override void OnDestroy()
    {
        _stateListener?.Destroy();
        // Still null if the object is destroyed before injection, despite the field's type.
        _gameEntity?.Release();
    }
}
