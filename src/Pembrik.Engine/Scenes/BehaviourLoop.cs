namespace Pembrik.Engine.Scenes;

/// <summary>
/// The enabled behaviours in the order they were enabled, plus the Start and destroy queues.
/// Disabling leaves a hole that is closed after the pass, so a behaviour may disable any other mid-pass.
/// </summary>
internal sealed class BehaviourLoop(Action<Behaviour, Action<Behaviour>> invoke)
{
    // Starts that start more behaviours settle within the frame, but a runaway chain waits for the next one.
    private const int MaxStartPasses = 16;

    private readonly List<Behaviour?> _slots = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<object> _destroyBatch = [];
    private int _holes;

    public int Count => _slots.Count - _holes;

    public int PendingDestroys => _destroyQueue.Count;

    public void Register(Behaviour behaviour)
    {
        behaviour.LoopSlot = _slots.Count;
        _slots.Add(behaviour);
        if (!behaviour.Started)
        {
            _startQueue.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        if (behaviour.LoopSlot < 0)
        {
            return;
        }
        _slots[behaviour.LoopSlot] = null;
        behaviour.LoopSlot = -1;
        _holes++;
    }

    public void RunStarts()
    {
        for (var pass = 0; pass < MaxStartPasses && _startQueue.Count > 0; pass++)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var behaviour in _startBatch)
            {
                // One that was disabled before its first frame is queued again when it is next enabled.
                if (behaviour.IsActiveAndEnabled && !behaviour.Started)
                {
                    behaviour.Started = true;
                    invoke(behaviour, static b => b.CallStart());
                }
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Calls the phase on every started, enabled behaviour; ones enabled during the pass wait for the next.</summary>
    public void Run(Action<Behaviour> phase)
    {
        var count = _slots.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _slots[i];
            if (behaviour is { Started: true, IsActiveAndEnabled: true })
            {
                invoke(behaviour, phase);
            }
        }
        Compact();
    }

    public void QueueDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.DestroyQueued && !sceneObject.IsDestroyed)
        {
            sceneObject.DestroyQueued = true;
            _destroyQueue.Add(sceneObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!component.DestroyQueued && !component.IsDestroyed)
        {
            component.DestroyQueued = true;
            _destroyQueue.Add(component);
        }
    }

    /// <summary>Destroys everything queued, including what OnDestroy handlers queue meanwhile.</summary>
    public void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                if (target is SceneObject sceneObject)
                {
                    Lifecycle.DestroyNow(sceneObject);
                }
                else
                {
                    Lifecycle.DestroyNow((Component)target);
                }
            }
            _destroyBatch.Clear();
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is { } behaviour)
            {
                behaviour.LoopSlot = kept;
                _slots[kept++] = behaviour;
            }
        }
        _slots.RemoveRange(kept, _slots.Count - kept);
        _holes = 0;
    }
}
