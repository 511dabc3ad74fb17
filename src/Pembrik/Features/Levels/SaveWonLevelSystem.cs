using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Levels;

/// <summary>
/// Stores the level that follows a won level as soon as the player leaves the win (Collect or continue), in the
/// frame the reward is credited: a kill before the next level's scene has loaded keeps both. Should the next level
/// then fail to load, the level flow stores the level the game stays on again.
/// </summary>
public sealed class SaveWonLevelSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IStoredProgressSaver
{
    private IStorageService _storage = null!;
    private LevelService _levels = null!;

    [Inject]
    public void Init(IStorageService storage, LevelService levels)
    {
        _storage = storage;
        _levels = levels;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.LoadLevelRequest);

    // The level flow takes the request down in the physics step; this may run only after it, and still owes the save.
    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
        var meta = contexts.meta;
        // While a load runs the current level may already be the next one; the load stores its own level.
        if (_levels.IsLoading || !meta.hasGameResult || meta.gameResult.value != GameResult.Success || !meta.hasCurrentLevel || !meta.hasCurrentZone)
            return;
        var (zone, level) = _levels.NextPosition();
        SaveLevelSystem.Store(_storage, meta, zone, level);
    }
}
