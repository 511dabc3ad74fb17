/*
 * Supplies the behaviours and installers that the scene context tests put into their scenes.
 * Installers bind services and log their turn, and behaviours log or record when they were
 * injected. Put LogAssetInstaller first, since the others' log lines depend on its binding.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Injection;

/// <summary>Logs its injection and its first lifecycle calls, so tests can see which came first.</summary>
public sealed class ProbeView : Behaviour
{
    [Inject]
    public EventLog Log = null!;

    [Inject(Optional = true)]
    public IPool? Pool;

    public int Inits { get; private set; }

    public bool WasInjectedAtAwake { get; private set; }

    public bool WasInjectedAtEnable { get; private set; }

    [Inject]
    public void Init()
    {
        Inits++;
        Log.Add("init " + Name);
    }

    /// <summary>
    /// Exactly 1 is required, so the flag stays false both when injection has not happened yet and
    /// when it has happened twice.
    /// </summary>
    protected override void Awake() => WasInjectedAtAwake = Inits == 1;

    protected override void OnEnable() => WasInjectedAtEnable = Inits == 1;
}

/// <summary>Queues a plain object from its injection method, as the game controller does with its systems.</summary>
public sealed class ControllerView : Behaviour
{
    [Inject]
    public void Init(DiContainer container, EventLog log)
    {
        log.Add("controller");
        container.InjectOrQueue(new Queued("system"));
    }
}

public sealed class LogAssetInstaller : AssetInstaller
{
    private readonly EventLog _log;

    public LogAssetInstaller(EventLog log) => this._log = log;

    public override void InstallBindings()
    {
        // Writes through its own field, because the container has no log until the next line binds
        // it.
        _log.Add("asset installer");
        Container.BindInstance(_log);
        // Nothing asks for Counted, so its line in the log marks the moment when the container
        // builds its non-lazy singles.
        Container.Bind<Counted>().AsSingle().NonLazy();
    }
}

public sealed class PoolSceneInstaller : SceneInstaller
{
    public override void InstallBindings()
    {
        // Resolves while installing is still going on, which works only if an earlier installer
        // has bound the log.
        Container.Resolve<EventLog>().Add("scene installer");
        Container.Bind<IPool>().To<MainPool>().AsSingle();
    }
}

public sealed class ClockAssetInstaller : AssetInstaller
{
    public override void InstallBindings() => Container.Bind<Clock>().AsSingle();
}
