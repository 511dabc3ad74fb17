namespace Pembrik.Engine.Ecs;

/// <summary>
/// Runs over the entities its collector gathered since the last run. The collector is emptied before
/// <see cref="Execute(List{TEntity})"/>, so changes made during it are gathered for the next run; the filter is
/// applied at run time, to the current state of each entity.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem, ISleepsUntilGathered
    where TEntity : class, IEntity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = [];
    private Func<TEntity, bool>? _filter;
    private string? _text;

    // The collector gathers with this system's hold, which the batch keeps through the run.
    private readonly Collector<TEntity>? _bound;

    protected ReactiveSystem(IContext<TEntity> context)
    {
        _collector = GetTrigger(context);
        _bound = Bind(_collector);
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
        _bound = Bind(_collector);
    }

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        // Most systems have nothing gathered on most frames: a direct read then, not a call through the interface.
        if ((_bound is { } held ? held.Count : _collector.Count) == 0)
        {
            return;
        }

        if (_bound is { } bound)
        {
            try
            {
                bound.TakeBatch(_filter ??= Filter, _buffer);
                if (_buffer.Count > 0)
                {
                    Execute(_buffer);
                }
            }
            finally
            {
                // Also after a failure: a batch left held would make the next run's gathering fail.
                bound.EndRun(_buffer);
                _buffer.Clear();
            }

            return;
        }

        try
        {
            if (_collector is Collector<TEntity> collector)
            {
                // Each entity's hold moves from the collector to the system in one touch.
                collector.HandOver(_filter ??= Filter, this, _buffer);
            }
            else
            {
                TakeFrom(_collector);
            }

            if (_buffer.Count > 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            // Also after a failure: a batch left retained would make the next run's retain fail.
            for (var i = 0; i < _buffer.Count; i++)
            {
                _buffer[i].Release(this);
            }

            _buffer.Clear();
        }
    }

    bool ISleepsUntilGathered.WakeOnGathering(Action wake)
    {
        // Only the usual collector tells when it gathers; a system on any other is called every frame.
        if (_collector is not Collector<TEntity> collector)
        {
            return false;
        }

        collector.WakeOnGathering(wake);
        return true;
    }

    public override string ToString() => _text ??= "ReactiveSystem(" + GetType().Name + ")";

    private Collector<TEntity>? Bind(ICollector<TEntity> collector) =>
        collector is Collector<TEntity> usual && usual.BindTo(this) ? usual : null;

    private void TakeFrom(ICollector<TEntity> collector)
    {
        var collected = collector.CollectedEntities;
        for (var i = 0; i < collected.Count; i++)
        {
            var entity = collected[i];
            if (Filter(entity))
            {
                // Held for the run, so an entity destroyed by an earlier one of the batch is not reused under us.
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }

        collector.ClearCollectedEntities();
    }

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
