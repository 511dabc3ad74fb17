using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Levels;

/// <summary>A won level clears the attempt count, so the next level's first load counts as attempt 1.</summary>
public sealed class LevelAttemptResetSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public LevelAttemptResetSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameResult);

    protected override bool Filter(MetaEntity entity) => entity.hasGameResult && entity.gameResult.value == GameResult.Success;

    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceCurrentLevelAttempt(0);
}
