using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Save;

/// <summary>
/// Keeps one component of one context stored under one key: whenever the component is added to or removed from
/// an entity, the first collected entity that still has it is stored as an object entry (or the entry is deleted
/// when none has it), and a save is asked for. A subclass names the component and the key.
/// </summary>
public abstract class SaveComponentSystem<TEntity> : ReactiveSystem<TEntity>
    where TEntity : class, IEntity
{
    private readonly string _saveKey;
    private readonly IContext<TEntity> _context;
    private readonly Contexts _contexts;
    private IMatcher<TEntity>? _matcher;
    private IStorageService _storage = null!;

    protected SaveComponentSystem(Contexts contexts, IContext<TEntity> context, string saveKey)
        : base(context)
    {
        _contexts = contexts;
        _context = context;
        _saveKey = saveKey;
    }

    public string SaveKey => _saveKey;

    public IContext<TEntity> Context => _context;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    /// <summary>The index of the stored component in its context.</summary>
    protected abstract int GetComponentIDX();

    // The base constructor asks for the trigger before this class's constructor body runs, so the matcher is made
    // here, from the subclass's index alone.
    private IMatcher<TEntity> SavedMatcher => _matcher ??= Matcher<TEntity>.AllOf(GetComponentIDX());

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(SavedMatcher.AddedOrRemoved());

    protected override bool Filter(TEntity entity) => true;

    protected override void Execute(List<TEntity> entities)
    {
        SaveState(entities);
        _contexts.meta.flagSaveRequest = true;
    }

    protected void SaveState(List<TEntity> entities)
    {
        var index = GetComponentIDX();
        foreach (var entity in entities)
        {
            if (entity.HasComponent(index))
            {
                _storage.SetObject(_saveKey, entity.GetComponent(index));
                return;
            }
        }
        _storage.DeleteKey(_saveKey);
    }
}
