using Pembrik.Common.Events;
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Runs one tutorial: its steps one after another, with its steps and interface shown only while it runs. The
/// running brain is the game context's current tutorial. A finished tutorial is stored and never runs again,
/// unless it was a level's tutorial and that level was then lost.
/// </summary>
public sealed class TutorialBrain : Behaviour, IAnyGameStateListener, IAnyGameResultListener, IAnyLoadLevelRequestListener,
    IAnyCurrentLevelListener
{
    /// <summary>Which input a step is meant for; this game is played with the mouse.</summary>
    public enum TutorialInputTarget
    {
        All = 0,
        TouchScreen = 1,
        Gamepad = 2,
        TVOS = 3,
        Mouse = 4,
    }

    /// <summary>Invoked when the tutorial ends, is cancelled or declines to begin.</summary>
    public readonly BetterEvent onFinished = new(EventCapacity.Default);

    public string uniqueKey = "change_me";
    public Transform? stepsRoot;
    public Transform? uiRoot;
    public bool multiGameStateTutorial;
    public List<GameState> doNotCancelOnStates = new();

    private TutorialAction[] _actions = [];
    private int _currentAction = -1;
    private bool _isRunning;
    private Contexts _contexts = null!;
    private IStorageService _storageService = null!;
    private ZoneList? _zoneList;
    private TutorialInputTarget _inputTarget = TutorialInputTarget.Mouse;
    private TutorialTrigger? _trigger;
    private bool _restartTutorialOnLevelFailure;
    private MetaEntity? _myMetaEntity;
    private InputEntity? _inputListener;

    public TutorialInputTarget InputTarget => _inputTarget;

    public bool IsRunning => _isRunning;

    public int ActionID => _currentAction;

    public int ActionCount => _actions.Length;

    public IReadOnlyList<TutorialAction> Actions => _actions;

    [Inject]
    public void Init(IStorageService storageService, [Inject(Optional = true)] ZoneList? zoneList, Contexts contexts)
    {
        _storageService = storageService;
        _zoneList = zoneList;
        _contexts = contexts;
        _myMetaEntity = contexts.meta.CreateEntity();
        _myMetaEntity.AddTutorial(this);
        _myMetaEntity.AddAnyGameStateListener(this);
        _myMetaEntity.AddAnyGameResultListener(this);
        _myMetaEntity.AddAnyCurrentLevelListener(this);
        _inputListener = contexts.input.CreateEntity();
        _inputListener.AddAnyLoadLevelRequestListener(this);
    }

    protected override void Awake()
    {
        var actions = new List<TutorialAction>();
        stepsRoot?.SceneObject.GetComponentsInChildren(actions);
        _actions = actions.ToArray();
        foreach (var action in _actions)
            action.Setup(this);
        _isRunning = false;
        SetRootsActive(false);
    }

    /// <summary>Starts the tutorial unless it runs, is finished, another one runs, or its object is switched off.</summary>
    public void BeginTutorial(TutorialTrigger? trigger)
    {
        if (_isRunning || IsCompleted() || _contexts.game.hasCurrentTutorial || !SceneObject.ActiveSelf)
        {
            onFinished.Invoke();
            return;
        }
        ProcessRunTutorial(trigger);
    }

    /// <summary>Starts the tutorial from its first step, whatever its state.</summary>
    public void ProcessRunTutorial(TutorialTrigger? trigger)
    {
        _inputTarget = TutorialInputTarget.Mouse;
        _currentAction = -1;
        _trigger = trigger;
        _isRunning = true;
        _contexts.game.ReplaceCurrentTutorial(this);
        SetRootsActive(true);
        NextAction();
    }

    /// <summary>Ends the current step and begins the next one that is meant for the current input.</summary>
    public void NextAction()
    {
        while (true)
        {
            var i = _currentAction;
            if (i >= 0 && i < _actions.Length && _actions[i].IsActive)
                _actions[i].End();
            _currentAction = i + 1;
            if (_currentAction >= _actions.Length)
            {
                EndTutorial();
                return;
            }
            var step = _actions[_currentAction];
            if (step.targetInput != TutorialInputTarget.All && (step.targetInput != _inputTarget) != step.notFor)
                continue;
            _contexts.game.ReplaceCurrentTutorialAction(step);
            step.Begin();
            return;
        }
    }

    public void EndTutorial()
    {
        SetCompleted();
        if (_trigger != null && _trigger.ShouldRestartOnLevelFailure())
            _restartTutorialOnLevelFailure = true;
        _isRunning = false;
        RemoveCurrent();
        SetRootsActive(false);
        onFinished.Invoke();
    }

    /// <summary>Stops the running tutorial without storing it as finished.</summary>
    public void Cancel()
    {
        if (!_isRunning)
            return;
        RemoveCurrent();
        if (_currentAction >= 0 && _currentAction < _actions.Length && _actions[_currentAction].IsActive)
            _actions[_currentAction].End();
        _isRunning = false;
        SetRootsActive(false);
        foreach (var action in _actions)
            action.OnCancel();
        onFinished.Invoke();
    }

    public bool IsCompleted() => _storageService.GetBool(OnboardingService.StorageKey(uniqueKey), false);

    public void SetCompleted()
    {
        _storageService.SetBool(OnboardingService.StorageKey(uniqueKey), true);
        _contexts.meta.flagSaveRequest = true;
    }

    /// <summary>Stores the tutorial as not finished; a save another feature asked for stays asked for.</summary>
    public void SetNotCompleted() => _storageService.SetBool(OnboardingService.StorageKey(uniqueKey), false);

    public void SelectTutorialTarget() => _inputTarget = TutorialInputTarget.Mouse;

    public bool ShouldCancelOnNewGameState(GameState state) => !(multiGameStateTutorial && doNotCancelOnStates.Contains(state));

    /// <summary>Whether level triggers may fire: not with a stand-in zone list, as tools and some tests use.</summary>
    public bool IsDummyZoneList => _zoneList is { isDummy: true };

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (_isRunning && ShouldCancelOnNewGameState(current))
            Cancel();
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (!_restartTutorialOnLevelFailure)
            return;
        if (value == GameResult.Failure)
            SetNotCompleted();
        _restartTutorialOnLevelFailure = false;
    }

    public void OnAnyLoadLevelRequest(InputEntity entity)
    {
        var result = _contexts.meta.hasGameResult ? _contexts.meta.gameResult.value : GameResult.None;
        if (result == GameResult.Success || !_restartTutorialOnLevelFailure)
            return;
        SetNotCompleted();
        _restartTutorialOnLevelFailure = false;
    }

    /// <summary>
    /// A level load empties the game context; a tutorial that runs on through the load (one waiting for it, say) is
    /// put back as the current one once the new level is in.
    /// </summary>
    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig)
    {
        if (!_isRunning)
            return;
        if (!_contexts.game.hasCurrentTutorial)
            _contexts.game.ReplaceCurrentTutorial(this);
        if (!_contexts.game.hasCurrentTutorialAction && _currentAction >= 0 && _currentAction < _actions.Length)
            _contexts.game.ReplaceCurrentTutorialAction(_actions[_currentAction]);
    }

    private void RemoveCurrent()
    {
        if (_contexts.game.hasCurrentTutorial)
            _contexts.game.RemoveCurrentTutorial();
        if (_contexts.game.hasCurrentTutorialAction)
            _contexts.game.RemoveCurrentTutorialAction();
    }

    private void SetRootsActive(bool active)
    {
        stepsRoot?.SceneObject.SetActive(active);
        uiRoot?.SceneObject.SetActive(active);
    }

    protected override void OnDestroy()
    {
        _myMetaEntity?.Destroy();
        _inputListener?.Destroy();
    }
}
