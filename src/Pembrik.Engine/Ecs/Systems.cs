namespace Pembrik.Engine.Ecs;

/// <summary>
/// A group of systems run in the order they were added. A system goes into the list of every kind it
/// implements, so one object may initialise, execute, clean up and tear down.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<ISystem> _children = [];
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    // What a frame calls, as delegates bound to each system's own method: a call through the interface, from a
    // site that sees a hundred kinds of system, is looked up anew on every call.
    private readonly List<Action> _execute = [];
    private readonly List<Action> _cleanup = [];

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
            _execute.Add(executeSystem.Execute);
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
        for (var i = 0; i < _execute.Count; i++)
        {
            _execute[i]();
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
