/*
 * Writes a level progress of 0 into the meta context when a current level is set, which also sends
 * listeners such as the progress bar back to empty.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Levels;

/// <summary>A new current level starts with no progress.</summary>
public sealed class ResetLevelProgressSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetLevelProgressSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.CurrentLevel);

    protected override bool Filter(MetaEntity entity) => entity.hasCurrentLevel;

    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceLevelProgress(0f);
}
