namespace Pembrik.Engine.Scenes;

/// <summary>
/// The enabled behaviours, one list per phase holding those whose type overrides it, each in the order they were
/// enabled, plus the Start and destroy queues. Disabling leaves a hole that is closed after the pass, so a behaviour
/// may disable any other mid-pass.
/// </summary>
internal sealed class BehaviourLoop(Action<Behaviour, Action<Behaviour>> invoke)
{
    // Starts that start more behaviours settle within the frame, but a runaway chain waits for the next one.
    private const int MaxStartPasses = 16;

    private static readonly Action<Behaviour>[] PhaseCalls =
    [
        static b => b.CallFixedUpdate(),
        static b => b.CallUpdate(),
        static b => b.CallLateUpdate(),
    ];

    private readonly PhaseList[] _phases = [new(), new(), new()];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<object> _destroyBatch = [];

    /// <summary>The enabled behaviours, whichever phases they take part in.</summary>
    public int Count { get; private set; }

    public int PendingDestroys => _destroyQueue.Count;

    /// <summary>How many behaviours the phase calls: those enabled whose type overrides it.</summary>
    public int CountIn(BehaviourPhase phase) => _phases[(int)phase].Count;

    public void Register(Behaviour behaviour)
    {
        behaviour.InLoop = true;
        Count++;
        var mask = behaviour.PhaseMask;
        for (var phase = 0; phase < BehaviourPhases.Count; phase++)
        {
            if ((mask & (1 << phase)) != 0)
            {
                behaviour.PhaseSlots[phase] = _phases[phase].Add(behaviour) + 1;
            }
        }
        if (!behaviour.Started)
        {
            _startQueue.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        if (!behaviour.InLoop)
        {
            return;
        }
        behaviour.InLoop = false;
        Count--;
        for (var phase = 0; phase < BehaviourPhases.Count; phase++)
        {
            var slot = behaviour.PhaseSlots[phase];
            if (slot > 0)
            {
                _phases[phase].Remove(slot - 1);
                behaviour.PhaseSlots[phase] = 0;
            }
        }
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

    /// <summary>
    /// Calls the phase on every started, enabled behaviour whose type overrides it; ones enabled during the pass
    /// wait for the next.
    /// </summary>
    public void Run(BehaviourPhase phase)
    {
        var list = _phases[(int)phase];
        var call = PhaseCalls[(int)phase];
        var slots = list.Slots;
        var count = slots.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = slots[i];
            if (behaviour is { Started: true, IsActiveAndEnabled: true })
            {
                invoke(behaviour, call);
            }
        }
        list.Compact((int)phase);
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
        CompactAll();
    }

    private void CompactAll()
    {
        for (var phase = 0; phase < BehaviourPhases.Count; phase++)
        {
            _phases[phase].Compact(phase);
        }
    }

    /// <summary>One phase's behaviours in the order they were enabled, with the holes of those disabled since.</summary>
    private sealed class PhaseList
    {
        private int _holes;

        public List<Behaviour?> Slots { get; } = [];

        public int Count => Slots.Count - _holes;

        public int Add(Behaviour behaviour)
        {
            Slots.Add(behaviour);
            return Slots.Count - 1;
        }

        public void Remove(int slot)
        {
            Slots[slot] = null;
            _holes++;
        }

        public void Compact(int phase)
        {
            if (_holes == 0)
            {
                return;
            }
            var kept = 0;
            for (var i = 0; i < Slots.Count; i++)
            {
                if (Slots[i] is { } behaviour)
                {
                    behaviour.PhaseSlots[phase] = kept + 1;
                    Slots[kept++] = behaviour;
                }
            }
            Slots.RemoveRange(kept, Slots.Count - kept);
            _holes = 0;
        }
    }
}
