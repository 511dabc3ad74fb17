namespace Pembrik.Engine.Ecs;

/// <summary>
/// A group of systems run in the order they were added. A system goes into the list of every kind it
/// implements, so one object may initialise, execute, clean up and tear down.
/// </summary>
/// <remarks>
/// A reactive system with nothing gathered is not called: it sleeps from the moment it is called until its
/// collector gathers again, and a group of systems sleeps while all of its children do. The order is the order of
/// adding as before, and a system woken by an earlier one in the same frame still runs in that frame.
/// </remarks>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private const byte Runs = 0;
    private const byte Awake = 1;
    private const byte Asleep = 2;
    private readonly List<ISystem> _children = [];
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    // What a frame calls, as delegates bound to each system's own method: a call through the interface, from a
    // site that sees a hundred kinds of system, is looked up anew on every call.
    private readonly List<Action> _execute = [];
    private readonly List<Action> _cleanup = [];

    // For each of _execute: whether it runs every frame, or sleeps until woken and is awake or asleep now.
    private byte[] _states = [];

    // The groups this one is a child of, and at which place; told when this group wakes or must run every frame.
    private readonly List<(Systems Parent, int Index)> _parents = [];

    // Children that run every frame: a group holding one runs every frame itself.
    private int _running;

    /// <summary>Every added system, in the order of adding.</summary>
    public IReadOnlyList<ISystem> Children => _children;

    public virtual Systems Add(ISystem system)
    {
        _children.Add(system);
        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
            AddExecute(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanup.Add(cleanupSystem.Cleanup);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    public virtual void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public virtual void Execute()
    {
        var i = 0;
        try
        {
            for (; i < _execute.Count; i++)
            {
                var state = _states[i];
                if (state == Asleep)
                {
                    continue;
                }

                // Asleep from here on: what the system gathers during its own run, or later, wakes it again.
                if (state == Awake)
                {
                    _states[i] = Asleep;
                }

                _execute[i]();
            }
        }
        catch
        {
            // A failed run may have left work behind, below it or after it: everything stays awake for the next try.
            for (; i < _states.Length; i++)
            {
                Wake(i);
            }

            throw;
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanup.Count; i++)
        {
            _cleanup[i]();
        }
    }

    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    /// <summary>Whether the execute child at <paramref name="index"/> is skipped until something wakes it.</summary>
    internal bool IsAsleep(int index) => _states[index] == Asleep;

    private void AddExecute(IExecuteSystem system)
    {
        var index = _execute.Count;
        Action execute = system.Execute;
        _execute.Add(execute);
        Array.Resize(ref _states, index + 1);

        // Only the usual run can sleep: a system that runs in its own way is called every frame.
        var declaring = execute.Method.DeclaringType;
        if (system is ISleepsUntilGathered sleeper
            && declaring is { IsGenericType: true }
            && declaring.GetGenericTypeDefinition() == typeof(ReactiveSystem<>)
            && sleeper.WakeOnGathering(() => Wake(index)))
        {
            _states[index] = Awake;
        }
        else if (system is Systems nested && declaring == typeof(Systems))
        {
            nested._parents.Add((this, index));
            _states[index] = nested._running > 0 ? Runs : Awake;
            if (_states[index] == Runs)
            {
                CountRunning();
            }
        }
        else
        {
            _states[index] = Runs;
            CountRunning();
        }

        WakeParents();
    }

    private void Wake(int index)
    {
        if (_states[index] == Asleep)
        {
            _states[index] = Awake;
            WakeParents();
        }
    }

    private void WakeParents()
    {
        for (var i = 0; i < _parents.Count; i++)
        {
            _parents[i].Parent.Wake(_parents[i].Index);
        }
    }

    private void CountRunning()
    {
        if (_running++ > 0)
        {
            return;
        }

        for (var i = 0; i < _parents.Count; i++)
        {
            var (parent, index) = _parents[i];
            if (parent._states[index] != Runs)
            {
                parent._states[index] = Runs;
                parent.CountRunning();
            }
        }
    }

    public void ActivateReactiveSystems() => VisitReactiveSystems(static system => system.Activate());

    public void DeactivateReactiveSystems() => VisitReactiveSystems(static system => system.Deactivate());

    public void ClearReactiveSystems() => VisitReactiveSystems(static system => system.Clear());

    // Nested groups are reached through the execute list, where every group of systems sits.
    private void VisitReactiveSystems(Action<IReactiveSystem> visit)
    {
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            var system = _executeSystems[i];
            if (system is IReactiveSystem reactiveSystem)
            {
                visit(reactiveSystem);
            }

            if (system is Systems nested)
            {
                nested.VisitReactiveSystems(visit);
            }
        }
    }
}
