/*
 * Checks the container's rules with the fixture classes: member order, one injection per object,
 * queueing, optional points, constructor choice and cycles through fields. A test usually binds
 * what it needs, injects or resolves an object, then compares the EventLog lines or a property of
 * the fixture. A new container counts as still installing, so objects passed to QueueForInject or
 * InjectOrQueue wait until FinishInstalling. After that call InjectOrQueue injects at once.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Engine.Tests.Injection;

public class InjectionTests
{
    /// <summary>
    /// Binds the very log it hands out, so the lines that fixtures write through injection are the
    /// ones the test reads.
    /// </summary>
    private static DiContainer ContainerWithLog(out EventLog log)
    {
        var container = new DiContainer();
        log = new EventLog();
        container.BindInstance(log);
        return container;
    }

    [Fact]
    public void BaseMembersComeFirstAndEachInitRunsAfterTheFields()
    {
        var container = ContainerWithLog(out var log);
        container.Bind<Clock>().AsSingle();
        container.Bind<IPool>().To<MainPool>().AsSingle();

        container.Inject(new DerivedView());

        Assert.Equal(["base init, clock set: True", "derived init, pool set: True, clock: True"], log.Lines);
    }

    /// <summary>
    /// Each row is another way to offer an already injected object again. The first value only
    /// labels the row in the failure message.
    /// </summary>
    public static TheoryData<string, Action<DiContainer, object>> SecondInjections => new()
    {
        { "same container", (c, o) => c.Inject(o) },
        { "sub-container", (c, o) => c.CreateSubContainer().Inject(o) },
        { "queued after", (c, o) => c.QueueForInject(o) },
    };

    [Theory]
    [MemberData(nameof(SecondInjections))]
    public void InjectionMethodRunsOncePerObject(string name, Action<DiContainer, object> injectAgain)
    {
        var container = ContainerWithLog(out var log);
        var queued = new Queued("once");

        container.Inject(queued);
        injectAgain(container, queued);
        // Needed for the "queued after" row: without the flush its second injection would never be
        // attempted and the row would prove nothing.
        container.FinishInstalling();

        Assert.True(log.Lines.SequenceEqual(["once"]), name);
    }

    [Fact]
    public void OverriddenInjectionMethodIsCalledOnce()
    {
        var view = new VirtualInitDerived();
        new DiContainer().Inject(view);

        // One call of the override gives 10. Calling it once for the base declaration and once for
        // the override would give 20.
        Assert.Equal(10, view.Calls);
    }

    [Fact]
    public void QueuedObjectsAreInjectedInOrderWhenInstallingEnds()
    {
        var container = ContainerWithLog(out var log);
        var late = new Queued("queued by spawner");
        container.QueueForInject(new Queued("first"));
        container.InjectOrQueue(new Spawner(late));
        container.QueueForInject(new Queued("last"));

        Assert.Empty(log.Lines);
        container.FinishInstalling();
        container.InjectOrQueue(new Queued("after installing"));

        // The spawner hands over its child during the flush, when "last" is already waiting, yet
        // the child comes out first. An object passed to InjectOrQueue from an injection method
        // therefore doesn't go to the end of the line.
        Assert.Equal(["first", "spawner", "queued by spawner", "last", "after installing"], log.Lines);
    }

    [Fact]
    public void InjectionMethodQueuingDuringInstallJoinsTheFlush()
    {
        var container = ContainerWithLog(out var log);

        // Inject runs the spawner's method at once even during installing, but the children it
        // passes to InjectOrQueue still wait. That is why only "spawner" is logged before the
        // flush.
        container.Inject(new Spawner(new Queued("a"), new Queued("b")));
        Assert.Equal(["spawner"], log.Lines);

        container.FinishInstalling();
        Assert.Equal(["spawner", "a", "b"], log.Lines);
    }

    [Fact]
    public void QueuedInstanceIsInjectedBeforeAnyoneReceivesIt()
    {
        var container = ContainerWithLog(out var log);
        var config = new Queued("config");
        container.BindInstance(config);
        // The consumer is queued ahead of the config it depends on. In plain queue order it would
        // see an unready config, so the container has to inject config before handing it over, and
        // then not again when its own turn comes.
        container.QueueForInject(new QueuedConsumer());
        container.QueueForInject(config);
        // NonLazy has the object built during FinishInstalling, so its constructor takes the
        // reading there. The Resolve below returns that same single.
        container.Bind<NeedsQueued>().AsSingle().NonLazy();

        container.FinishInstalling();

        Assert.Equal(["config", "consumer sees config ready: True"], log.Lines);
        Assert.True(container.Resolve<NeedsQueued>().QueuedWasReady);
    }

    [Fact]
    public void OptionalPointsKeepTheirDefaultsWhenNothingIsBound()
    {
        var container = new DiContainer();
        var target = new Optionals();
        // Kept for a comparison by reference, since another OverlayPool of the same type would not
        // prove that the field was left alone.
        var presetPool = target.Pool;

        container.Inject(target);

        Assert.Same(presetPool, target.Pool);
        Assert.Null(target.WorldPool);
        Assert.Equal(7, target.Speed);
        Assert.Null(target.Clock);
        Assert.Null(container.TryResolve<IPool>());
    }

    [Fact]
    public void OptionalPointsTakeBoundValues()
    {
        var container = new DiContainer();
        container.Bind<IPool>().WithId("WorldUI").To<OverlayPool>().AsSingle();
        // A bare int is matched by type to the speed parameter of Optionals.Init, so 12 replaces
        // the default of 7.
        container.BindInstance(12);
        container.Bind<Clock>().AsSingle();

        var target = container.Instantiate<Optionals>();

        Assert.IsType<OverlayPool>(target.WorldPool);
        Assert.Equal(12, target.Speed);
        Assert.NotNull(target.Clock);
    }

    [Fact]
    public void InstantiateUsesTheWidestOrTheMarkedConstructor()
    {
        var container = new DiContainer();
        container.Bind<IPool>().To<MainPool>().AsSingle();
        container.Bind<Clock>().AsSingle();

        Assert.Equal("pool and clock", container.Instantiate<Constructed>().Used);
        Assert.Equal("marked", container.Instantiate<MarkedConstructor>().Used);
    }

    [Fact]
    public void ExtraArgumentsAreMatchedByTypeBeforeBindings()
    {
        var container = new DiContainer();
        container.BindInstance(new PoolRoot("bound"));

        // PoolRoot is both bound and passed in, so the name shows which source wins. The container
        // argument needs no binding: the container supplies itself.
        var manager = container.Instantiate<PoolManager>(new PoolRoot("given"));

        Assert.Equal("given", manager.Root.Name);
    }

    [Fact]
    public void SinglesMayReferToEachOtherThroughFields()
    {
        var container = new DiContainer();
        container.Bind<FieldCycleA>().AsSingle();
        container.Bind<FieldCycleB>().AsSingle();

        // To fill a.B the container builds a FieldCycleB, which asks for FieldCycleA again. This
        // ends only because the first single is already on record before its fields are filled;
        // otherwise each object would ask for a new partner.
        var a = container.Resolve<FieldCycleA>();

        Assert.Same(a, a.B.A);
    }
}
