/*
 * Sets the current room to number 0 with a null second value once a level is flagged as loaded.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Levels;

/// <summary>A freshly loaded level starts outside any room.</summary>
public sealed class ResetRoomsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetRoomsSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.LevelLoaded);

    /// <summary>
    /// The flag must still be up when the system runs; if it is already down, the room stays as it
    /// was.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.isLevelLoaded;

    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceCurrentRoom(0, null);
}
