/*
 * Gives the container tests small classes that ask for their dependencies through constructors,
 * fields, properties and methods, so a test can see what the container did with them. Several
 * write a line to a shared EventLog when they are created or injected, and tests compare the order
 * of those lines. Others keep the outcome in a member such as Used, Calls or QueuedWasReady. A
 * container must have an EventLog bound before it injects a class that requires one.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Engine.Tests.Injection;

// Small service shapes shared by the container tests.
public interface IOperation
{
    string Name { get; }
}

public sealed class LoadOperation : IOperation
{
    public string Name => "load";
}

public sealed class SaveOperation : IOperation
{
    public string Name => "save";
}

public sealed class SyncOperation : IOperation
{
    public string Name => "sync";
}

public interface IPool
{
}

public sealed class MainPool : IPool
{
}

public sealed class OverlayPool : IPool
{
}

/// <summary>Records what happens to the objects under test, in order.</summary>
public sealed class EventLog
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);
}

public sealed class Counted
{
    public Counted(EventLog log) => log.Add("Counted created");
}

public sealed class Clock
{
}

public class BaseView
{
    /// <summary>
    /// Protected because DerivedView.Init writes to it as well. It must be filled before either
    /// init method runs, or the call would fail on null.
    /// </summary>
    [Inject]
    protected EventLog log = null!;

    /// <summary>
    /// Being private, it is found only if the container looks at the members the base type itself
    /// declares. It stands above ClockSeenByBase, so a logged "True" shows that properties are
    /// filled before methods run, whatever the order of declaration.
    /// </summary>
    [Inject]
    private void InitBase() => log.Add("base init, clock set: " + (ClockSeenByBase is not null));

    [Inject]
    public Clock? ClockSeenByBase { get; private set; }
}

public sealed class DerivedView : BaseView
{
    [Inject]
    private IPool _pool = null!;

    [Inject]
    public void Init(Clock clock) => log.Add($"derived init, pool set: {_pool is not null}, clock: {clock is not null}");
}

public class VirtualInitBase
{
    public int Calls { get; protected set; }

    [Inject]
    public virtual void Init() => Calls++;
}

public sealed class VirtualInitDerived : VirtualInitBase
{
    /// <summary>
    /// Adds 10 instead of 1 so the total tells which body ran and how often: 10 is one call of this
    /// override, 20 would be two.
    /// </summary>
    public override void Init() => Calls += 10;
}

public sealed class Queued
{
    private readonly string _name;
    /// <summary>
    /// Stays null until Init has run, which is what IsReady reports.
    /// </summary>
    private EventLog? _log;

    public Queued(string name) => this._name = name;

    /// <summary>
    /// Adds the name on each run, so a second injection of the same object would show up as a
    /// second line.
    /// </summary>
    [Inject]
    public void Init(EventLog log)
    {
        this._log = log;
        log.Add(_name);
    }

    public bool IsReady => _log is not null;
}

/// <summary>Queues further objects from its injection method, the way a game controller injects its systems.</summary>
public sealed class Spawner
{
    private readonly Queued[] _children;

    public Spawner(params Queued[] children) => this._children = children;

    /// <summary>
    /// Logs its own line before handing over the children, so the log separates the spawner's
    /// injection from theirs.
    /// </summary>
    [Inject]
    public void Init(DiContainer container, EventLog log)
    {
        log.Add("spawner");
        foreach (var child in _children)
        {
            container.InjectOrQueue(child);
        }
    }
}

public sealed class NeedsQueued
{
    /// <summary>
    /// Reads IsReady inside the constructor, so the value tells whether the argument was injected
    /// at the moment it was handed over; a later injection can't change it.
    /// </summary>
    public NeedsQueued(Queued queued) => QueuedWasReady = queued.IsReady;

    public bool QueuedWasReady { get; }
}

/// <summary>
/// CycleA and CycleB each need the finished other one as a constructor argument, so neither can be
/// built first.
/// </summary>
public sealed class CycleA
{
    public CycleA(CycleB b)
    {
    }
}

public sealed class CycleB
{
    public CycleB(CycleA a)
    {
    }
}

/// <summary>
/// Unlike a cycle through constructors, this one can be closed: both objects can exist before their
/// fields are filled.
/// </summary>
public sealed class FieldCycleA
{
    [Inject]
    public FieldCycleB B = null!;
}

public sealed class FieldCycleB
{
    [Inject]
    public FieldCycleA A = null!;
}

public sealed class NeedsPool
{
    [Inject]
    public IPool Pool = null!;
}

public sealed class Optionals
{
    /// <summary>
    /// Preset to a real object, so a test can tell a field that was left alone from one that was
    /// overwritten with null.
    /// </summary>
    [Inject(Optional = true)]
    public IPool? Pool = new OverlayPool();

    [Inject(Optional = true, Id = "WorldUI")]
    public IPool? WorldPool;

    public int Speed { get; private set; }

    public Clock? Clock { get; private set; }

    [Inject]
    public void Init(int speed = 7, [Inject(Optional = true)] Clock? clock = null)
    {
        Speed = speed;
        Clock = clock;
    }
}

public sealed class PoolUser
{
    [Inject(Id = "WorldUI")]
    public IPool WorldPool = null!;

    [Inject]
    public IPool Pool = null!;
}

/// <summary>
/// Asks for the same service in three collection shapes: list, array and read-only view.
/// </summary>
public sealed class Bootstrapper
{
    [Inject]
    public List<IOperation> Operations = null!;

    [Inject]
    public IOperation[] OperationArray = null!;

    [Inject]
    public IReadOnlyList<IOperation> OperationView = null!;
}

public sealed class Constructed
{
    public Constructed()
    {
        Used = "none";
    }

    public Constructed(IPool pool)
    {
        Pool = pool;
        Used = "pool";
    }

    public Constructed(IPool pool, Clock clock)
    {
        Pool = pool;
        Clock = clock;
        Used = "pool and clock";
    }

    public string Used { get; }

    public IPool? Pool { get; }

    public Clock? Clock { get; }
}

public sealed class MarkedConstructor
{
    public MarkedConstructor(IPool pool, Clock clock)
    {
        Used = "widest";
    }

    /// <summary>
    /// Takes fewer parameters than the unmarked constructor, so "marked" can only come out when the
    /// attribute outweighs the parameter count.
    /// </summary>
    [Inject]
    public MarkedConstructor(Clock clock)
    {
        Used = "marked";
    }

    public string Used { get; }
}

public sealed class PoolRoot
{
    public PoolRoot(string name) => Name = name;

    public string Name { get; }
}

public sealed class PoolManager : IPool
{
    public PoolManager(PoolRoot root, DiContainer container)
    {
        Root = root;
        Container = container;
    }

    public PoolRoot Root { get; }

    public DiContainer Container { get; }
}

public sealed class ThrowingInit
{
    [Inject]
    public void Init() => throw new InvalidOperationException("boom");
}

public sealed class StorageInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<IPool>().To<MainPool>().AsSingle();
}

public sealed class OperationsInstaller : AssetInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<IOperation>().To<LoadOperation>().AsSingle();
        Container.Install<StorageInstaller>();
    }
}

public sealed class QueuedConsumer
{
    [Inject]
    public Queued Config = null!;

    /// <summary>
    /// Reads Config, so the field has to be filled first. The line ends in "True" only if Config
    /// had itself been injected before this ran.
    /// </summary>
    [Inject]
    public void Init(EventLog log) => log.Add("consumer sees config ready: " + Config.IsReady);
}
