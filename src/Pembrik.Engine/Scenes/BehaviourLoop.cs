namespace Pembrik.Engine.Scenes;

/// <summary>
/// The enabled behaviours in the order they were enabled, plus the Start and destroy queues.
/// Disabling leaves a hole that is closed after the pass, so a behaviour may disable any other mid-pass.
/// </summary>
internal sealed class BehaviourLoop(Action<Behaviour, Action<Behaviour>> invoke)
{
    // Starts that start more behaviours settle within the frame, but a runaway chain waits for the next one.
    private const int MaxStartPasses = 16;

    private readonly List<Behaviour?> slots = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<Behaviour> startBatch = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<object> destroyBatch = [];
    private int holes;

    public int Count => slots.Count - holes;

    public int PendingDestroys => destroyQueue.Count;

    public void Register(Behaviour behaviour)
    {
        behaviour.LoopSlot = slots.Count;
        slots.Add(behaviour);
        if (!behaviour.Started)
        {
            startQueue.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        if (behaviour.LoopSlot < 0)
        {
            return;
        }
        slots[behaviour.LoopSlot] = null;
        behaviour.LoopSlot = -1;
        holes++;
    }

    public void RunStarts()
    {
        for (var pass = 0; pass < MaxStartPasses && startQueue.Count > 0; pass++)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var behaviour in startBatch)
            {
                // One that was disabled before its first frame is queued again when it is next enabled.
                if (behaviour.IsActiveAndEnabled && !behaviour.Started)
                {
                    behaviour.Started = true;
                    invoke(behaviour, static b => b.CallStart());
                }
            }
            startBatch.Clear();
        }
    }

    /// <summary>Calls the phase on every started, enabled behaviour; ones enabled during the pass wait for the next.</summary>
    public void Run(Action<Behaviour> phase)
    {
        var count = slots.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = slots[i];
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
            destroyQueue.Add(sceneObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!component.DestroyQueued && !component.IsDestroyed)
        {
            component.DestroyQueued = true;
            destroyQueue.Add(component);
        }
    }

    /// <summary>Destroys everything queued, including what OnDestroy handlers queue meanwhile.</summary>
    public void ProcessDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in destroyBatch)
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
            destroyBatch.Clear();
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }
        var kept = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is { } behaviour)
            {
                behaviour.LoopSlot = kept;
                slots[kept++] = behaviour;
            }
        }
        slots.RemoveRange(kept, slots.Count - kept);
        holes = 0;
    }
}
