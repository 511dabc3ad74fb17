using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Onboarding;

/// <summary>Starts the tutorial of the brain on its own object.</summary>
public abstract class TutorialTrigger : Behaviour
{
    private TutorialBrain? _tutorialBrain;
    private Action? _completedCallback;

    public TutorialBrain? Brain => _tutorialBrain;

    /// <summary>Whether a tutorial this trigger started runs again after its level is lost.</summary>
    public virtual bool ShouldRestartOnLevelFailure() => false;

    public void Trigger()
    {
        InitBrainReference();
        _tutorialBrain?.BeginTutorial(this);
    }

    /// <summary>Triggers, and calls back once when the tutorial ends, is cancelled or declines to begin.</summary>
    public void TriggerWithCallback(Action callback)
    {
        _completedCallback = callback;
        Trigger();
    }

    public void InitBrainReference()
    {
        if (_tutorialBrain != null)
            return;
        _tutorialBrain = GetComponent<TutorialBrain>();
        _tutorialBrain?.onFinished.Add(OnTutorialFinished);
    }

    private void OnTutorialFinished()
    {
        var callback = _completedCallback;
        _completedCallback = null;
        callback?.Invoke();
    }

    /// <summary>Whether the game stands at the given zone and level.</summary>
    protected static bool IsAt(Contexts contexts, int zoneNumber, int levelNumber) =>
        contexts.meta is { hasCurrentZone: true, hasCurrentLevel: true } meta
        && meta.currentZone.number == zoneNumber && meta.currentLevel.number == levelNumber;
}

/// <summary>Starts its tutorial when gameplay begins at its level; a lost level arms it again.</summary>
public sealed class LevelTutorialTrigger : TutorialTrigger, IAnyGameStateListener
{
    public int zoneNumber;
    public int levelNumber;

    private Contexts _contexts = null!;
    private ZoneList? _zones;
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts, OnboardingService onboardingService, [Inject(Optional = true)] ZoneList? zones)
    {
        _contexts = contexts;
        _zones = zones;
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
        onboardingService.RegisterOnboardingLevel(zoneNumber, levelNumber);
    }

    public override bool ShouldRestartOnLevelFailure() => true;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay && _zones is { isDummy: false } && IsAt(_contexts, zoneNumber, levelNumber))
            Trigger();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}

/// <summary>Starts its tutorial when the main menu opens at its level.</summary>
public sealed class MenuTutorialTrigger : TutorialTrigger, IAnyGameStateListener
{
    public int zoneNumber;
    public int levelNumber;

    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.MainMenu && IsAt(_contexts, zoneNumber, levelNumber))
            Trigger();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}
