using Pembrik.Common.Storage;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Features.Levels;

/// <summary>
/// Leaves a finished level on request: the next level after a success, the same level otherwise. A request
/// while a load runs is dropped, so one load never unloads the level another is still loading.
/// </summary>
public sealed class LoadLevelSystem : ReactiveSystem<InputEntity>
{
    /// <summary>Real seconds between the request and the unload, so the press can be seen.</summary>
    public const float LeaveDelay = 0.5f;

    private readonly Contexts _contexts;
    private LevelService _levelService = null!;
    private EngineRuntime _runtime = null!;
    private IStorageService _storage = null!;

    public LoadLevelSystem(Contexts contexts)
        : base(contexts.input)
    {
        this._contexts = contexts;
    }

    [Inject]
    public void Init(LevelService service, EngineRuntime engine, IStorageService storage)
    {
        _storage = storage;
        _levelService = service;
        _runtime = engine;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.LoadLevelRequest);

    protected override bool Filter(InputEntity entity) => entity.isLoadLevelRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        _contexts.input.isLoadLevelRequest = false;
        if (_contexts.meta.hasLevelLoading || _levelService.IsLoading)
        {
            DebugLog.Warning("A level load was requested while another runs; the request is dropped.");
            return;
        }
        var isWin = _contexts.meta.hasGameResult && _contexts.meta.gameResult.value == GameResult.Success;
        _contexts.meta.ReplaceLevelLoading(LoadOrRestart(isWin));
    }

    private async Task LoadOrRestart(bool isWin)
    {
        await _runtime.Delay(LeaveDelay, realTime: true);
        if (isWin)
        {
            try
            {
                await _levelService.LoadNextLevel(false);
            }
            catch
            {
                // The won level stored the next one at once; the game stays on (or went back to) a loaded level.
                if (_contexts.meta.hasCurrentLevel && _contexts.meta.hasCurrentZone)
                    SaveLevelSystem.Store(_storage, _contexts.meta, _contexts.meta.currentZone.number, _contexts.meta.currentLevel.number);
                throw;
            }
        }
        else
        {
            await _levelService.RestartCurrentStage(false);
        }
    }
}
