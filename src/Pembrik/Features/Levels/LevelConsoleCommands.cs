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
    private LevelService levelService = null!;
    private IObjectPoolService pools = null!;
    private GameStateService gameStateService = null!;
    private Contexts contexts = null!;
    private DebugConsole? console;

    [Inject]
    public void Init(LevelService service, IObjectPoolService poolService, GameStateService stateService, Contexts gameContexts,
        [Inject(Optional = true)] DebugConsole? debugConsole)
    {
        levelService = service;
        pools = poolService;
        gameStateService = stateService;
        contexts = gameContexts;
        console = debugConsole;
        console?.RegisterObject(this);
    }

    public Task LoadStage(int zoneNumber, int levelNumber)
    {
        pools.Clean();
        return levelService.LoadLevel(zoneNumber, levelNumber, false);
    }

    public string GetNumberOfCompletedLevels()
    {
        var completed = levelService.GetTotalCompletedLevels();
        DebugLog.Log($"Completed levels: {completed}");
        return completed.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ends the level being played: a success goes through the waves' finish request and its reward delay, a
    /// failure straight to game over, as the player's death does.
    /// </summary>
    public string FinishLevel(GameResult result)
    {
        if (gameStateService.CurrentState != GameState.Gameplay)
        {
            return "only a level being played can be finished";
        }
        if (result == GameResult.Success)
        {
            contexts.meta.CreateEntity().AddFinishLevelRequest(GameResult.Success, GameState.GameOver);
        }
        else
        {
            gameStateService.SetGameResult(GameResult.Failure);
            gameStateService.SetState(GameState.GameOver);
        }
        return $"finishing with {result}";
    }

    protected override void OnDestroy()
    {
        if (console == null)
        {
            return;
        }
        foreach (var name in new[] { nameof(LoadStage), nameof(GetNumberOfCompletedLevels), nameof(FinishLevel) })
        {
            console.Unregister(name);
        }
    }
}
