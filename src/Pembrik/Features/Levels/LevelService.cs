using Pembrik.Common.Framework;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Platform;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Levels;

/// <summary>
/// Loads, unloads, advances and restarts levels. One load runs at a time. A level is checked before the
/// current one is left, and a scene that fails to load puts the previous level back, so a broken level never
/// leaves the game without one.
/// </summary>
public sealed class LevelService
{
    /// <summary>Wait before an automatic start enters gameplay, in real seconds.</summary>
    public const float AutostartDelay = 0.01f;

    private readonly LevelTable _table;
    private readonly Contexts _contexts;
    private readonly GameStateService _gameStateService;
    private readonly EngineRuntime _runtime;
    private readonly BootSignal _boot;

    public LevelService(LevelTable table, Contexts contexts, GameStateService gameStateService, EngineRuntime runtime, BootSignal boot)
    {
        this._table = table;
        this._contexts = contexts;
        this._gameStateService = gameStateService;
        this._runtime = runtime;
        this._boot = boot;
    }

    public LevelTable Table => _table;

    public bool IsLoading { get; private set; }

    /// <summary>
    /// Raised as a level is left, before its scene unloads and the game context is emptied, so whatever the level
    /// handed out from longer-lived scenes (pooled characters, effects) can be taken back.
    /// </summary>
    public event Action? StageUnloading;

    public async Task LoadLevel(int zoneNumber, int levelNumber, bool shouldAutostart)
    {
        if (IsLoading)
        {
            throw new InvalidOperationException($"A level is already loading; zone {zoneNumber}, level {levelNumber} is refused.");
        }
        IsLoading = true;
        try
        {
            await LoadOrPutBack(zoneNumber, levelNumber, shouldAutostart);
        }
        finally
        {
            IsLoading = false;
        }
    }

    public Task LoadNextLevel(bool shouldAutostart)
    {
        var (zone, level) = NextPosition();
        return LoadLevel(zone, level, shouldAutostart);
    }

    /// <summary>The zone and level that follow the current level: the next of its zone, or the first of the next zone.</summary>
    public (int Zone, int Level) NextPosition()
    {
        var (zone, level) = CurrentPosition();
        return level + 1 < _contexts.meta.currentZone.config.levels.Count ? (zone, level + 1) : (zone + 1, 0);
    }

    public Task RestartCurrentStage(bool shouldAutostart)
    {
        var (zone, level) = CurrentPosition();
        return LoadLevel(zone, level, shouldAutostart);
    }

    /// <summary>Unloads the current level's scene and empties the game context, so game ids start again from 0.</summary>
    public async Task UnloadCurrentStage()
    {
        if (!_contexts.meta.hasCurrentLevel)
        {
            return;
        }
        StageUnloading?.Invoke();
        var sceneName = _contexts.meta.currentLevel.levelConfig.sceneName;
        if (_runtime.Scenes.GetSceneByName(sceneName) != null)
        {
            await _runtime.Scenes.UnloadSceneAsync(sceneName);
        }
        // Killed together with the reset, with no frame between them in which the level's systems could schedule more.
        _runtime.Tweens.KillLevelWork();
        _contexts.game.Reset();
    }

    /// <summary>Asks the level flow to play the current level again: a failed result reloads the same level.</summary>
    public void RequestRestartCurrentLevel()
    {
        _contexts.input.isLoadLevelRequest = true;
        _contexts.meta.ReplaceGameResult(GameResult.Failure);
    }

    public ZoneConfig GetZoneForLevel(int zoneNumber) => _table.GetZoneForLevel(zoneNumber);

    public int GetClampedLevelNumber(ZoneConfig zoneConfig, int levelNumber) => LevelTable.GetClampedLevelNumber(zoneConfig, levelNumber);

    public LevelConfig GetRandomLevel(int zoneNumber, int levelNumber, ZoneConfig zoneConfig) =>
        _table.GetRandomLevel(zoneNumber, levelNumber, zoneConfig);

    public int ZoneLoopCount() => _table.ZoneLoopCount(_contexts.meta.currentZone.number);

    public int GetTotalCompletedLevels() => _table.GetTotalCompletedLevels(
        _contexts.meta.currentZone.number, _contexts.meta.currentZone.config, _contexts.meta.currentLevel.number);

    private async Task LoadOrPutBack(int zoneNumber, int levelNumber, bool shouldAutostart)
    {
        var previous = _contexts.meta.hasCurrentLevel && _contexts.meta.hasCurrentZone ? CurrentPosition() : ((int, int)?)null;
        try
        {
            await Load(zoneNumber, levelNumber, shouldAutostart);
        }
        catch (LevelSceneException) when (previous is var (zone, level))
        {
            try
            {
                await Load(zone, level, false);
            }
            catch (Exception restore)
            {
                DebugLog.Error($"The previous level (zone {zone}, level {level}) could not be loaded again: {restore.Message}");
            }
            throw;
        }
    }

    private async Task Load(int zoneNumber, int levelNumber, bool shouldAutostart)
    {
        // A stored or typed zone below 0 plays the first zone rather than selecting none.
        zoneNumber = Math.Max(0, zoneNumber);
        var zone = _table.GetZoneForLevel(zoneNumber);
        levelNumber = LevelTable.GetClampedLevelNumber(zone, levelNumber);
        var level = _table.GetRandomLevel(zoneNumber, levelNumber, zone);
        if (!_runtime.Scenes.IsRegistered(level.sceneName))
        {
            throw new InvalidOperationException($"The level '{level.name}' names the scene '{level.sceneName}', which the game does not have.");
        }

        await UnloadCurrentStage();
        _contexts.meta.ReplaceCurrentLevel(levelNumber, level);
        if (!_contexts.meta.hasCurrentZone || _contexts.meta.currentZone.number != zoneNumber)
        {
            _contexts.meta.ReplaceCurrentZone(zoneNumber, zone);
        }

        Engine.Scenes.Scene scene;
        try
        {
            scene = await _runtime.Scenes.LoadInstalledAsync(level.sceneName);
        }
        catch (Exception e)
        {
            throw new LevelSceneException($"The scene '{level.sceneName}' of the level '{level.name}' failed to load: {e.Message}", e);
        }
        _runtime.Scenes.SetActiveScene(scene);
        _gameStateService.SetState(GameState.MainMenu);
        _contexts.meta.ReplaceGameResult(GameResult.None);
        // Again, so that listeners see the level once its scene exists.
        _contexts.meta.ReplaceCurrentLevel(levelNumber, level);
        _contexts.meta.isLevelLoaded = true;
        if (shouldAutostart)
        {
            _ = Autostart();
        }
    }

    /// <summary>
    /// Asks for play once the level's menu has been entered: the entry (the hero's spawn) runs in a later frame's
    /// systems, and a request made before it would be applied first, leaving a fight without a hero. A level the
    /// boot loads starts only once the boot is done.
    /// </summary>
    private async Task Autostart()
    {
        do
        {
            await _runtime.NextFrame();
        }
        while (!_boot.IsBootDone);
        await _runtime.Delay(AutostartDelay, realTime: true);
        _gameStateService.RequestStateChange(GameState.Gameplay);
    }

    private (int Zone, int Level) CurrentPosition() => (_contexts.meta.currentZone.number, _contexts.meta.currentLevel.number);

    /// <summary>A level's scene failed after the previous level was left.</summary>
    private sealed class LevelSceneException(string message, Exception inner) : Exception(message, inner);
}
