/*
 * Keeps the number of the current level attempt in the meta context and in storage. Each batch of
 * LevelLoaded changes runs Execute once, which works out the next number, publishes it and then
 * saves it.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Levels;

/// <summary>Counts one attempt per finished level load; after a restart of the game the count goes on from the stored one.</summary>
public sealed class LevelAttemptSystem : ReactiveSystem<MetaEntity>
{
    public const string AttemptKey = "pbk.tutorial_";

    private readonly Contexts _contexts;
    private IStorageService _storage = null!;

    public LevelAttemptSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    [Inject]
    public void Init(IStorageService storageService) => _storage = storageService;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.LevelLoaded);

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        // A current value of 2 gives 3, and 0 gives 1; the long sum stops at int.MaxValue instead
        // of overflowing. With no current value the stored number is taken without adding one, so
        // a stored 4 stays 4.
        var attempt = _contexts.meta.hasCurrentLevelAttempt
            ? (int)Math.Min(_contexts.meta.currentLevelAttempt.value + 1L, int.MaxValue)
            : _storage.GetIntAtLeast(AttemptKey, 1, 1);
        _contexts.meta.ReplaceCurrentLevelAttempt(attempt);
        _storage.SetInt(AttemptKey, attempt);
    }
}
