using Pembrik.Common.Pools;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Levels;

/// <summary>Development commands of the level flow; the core scene has this object only in a development run.</summary>
public sealed class LevelConsoleCommands : Behaviour
{
    private LevelService _levelService = null!;
    private IObjectPoolService _pools = null!;
    private GameStateService _gameStateService = null!;
    private Contexts _contexts = null!;
    private DebugConsole? _console;

    [Inject]
    public void Init(LevelService service, IObjectPoolService poolService, GameStateService stateService, Contexts gameContexts,
        [Inject(Optional = true)] DebugConsole? debugConsole)
    {
        _levelService = service;
        _pools = poolService;
        _gameStateService = stateService;
        _contexts = gameContexts;
        _console = debugConsole;
        _console?.RegisterObject(this);
    }

    public Task LoadStage(int zoneNumber, int levelNumber)
    {
        _pools.Clean();
        return _levelService.LoadLevel(zoneNumber, levelNumber, false);
    }

    public string GetNumberOfCompletedLevels()
    {
        var completed = _levelService.GetTotalCompletedLevels();
        DebugLog.Log($"Completed levels: {completed}");
        return completed.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ends the level being played: a success goes through the waves' finish request and its reward delay, a
    /// failure straight to game over, as the player's death does.
    /// </summary>
    public string FinishLevel(GameResult result)
    {
        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            return "only a level being played can be finished";
        }
        if (result == GameResult.Success)
        {
            _contexts.meta.CreateEntity().AddFinishLevelRequest(GameResult.Success, GameState.GameOver);
        }
        else
        {
            _gameStateService.SetGameResult(GameResult.Failure);
            _gameStateService.SetState(GameState.GameOver);
        }
        return $"finishing with {result}";
    }

    protected override void OnDestroy()
    {
        if (_console == null)
        {
            return;
        }
        foreach (var name in new[] { nameof(LoadStage), nameof(GetNumberOfCompletedLevels), nameof(FinishLevel) })
        {
            _console.Unregister(name);
        }
    }
}
