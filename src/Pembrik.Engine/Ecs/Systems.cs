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
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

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
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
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
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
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
