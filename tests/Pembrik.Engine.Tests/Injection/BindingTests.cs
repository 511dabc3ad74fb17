/*
 * Checks which object a container hands out for a request, and when it builds it. Most tests
 * follow one path: bind contracts, resolve them or instantiate a class that needs them, then
 * compare identity, type or order. They cover scopes, ids, lists, eager creation, child
 * containers, arguments and installers. Bindings may be made in any order before the first request
 * that needs them, since building waits for a request or for FinishInstalling.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Engine.Tests.Injection;

public class BindingTests
{
    /// <summary>
    /// The last value tells whether two requests must get the same object. Without a scope both a
    /// type and a factory give a new object each time, while an instance is shared by its nature.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, bool> IdentityCases => new()
    {
        { "single", c => c.Bind<IPool>().To<MainPool>().AsSingle(), true },
        { "transient", c => c.Bind<IPool>().To<MainPool>().AsTransient(), false },
        { "no scope is transient", c => c.Bind<IPool>().To<MainPool>(), false },
        { "instance", c => c.Bind<IPool>().FromInstance(new MainPool()), true },
        { "single factory", c => c.Bind<IPool>().FromMethod(_ => new MainPool()).AsSingle(), true },
        { "transient factory", c => c.Bind<IPool>().FromMethod(_ => new MainPool()), false },
    };

    [Theory]
    [MemberData(nameof(IdentityCases))]
    public void ScopeDecidesWhetherRequestsShareAnObject(string name, Action<DiContainer> bind, bool same)
    {
        var container = new DiContainer();
        bind(container);

        var first = container.Resolve<IPool>();
        var second = container.Resolve<IPool>();

        Assert.True(same == ReferenceEquals(first, second), name);
    }

    [Fact]
    public void OneSingleAnswersEveryContractOfItsConcreteType()
    {
        var container = new DiContainer();
        // PoolManager needs a PoolRoot, which is bound only on the next line; that works because
        // nothing is built before Resolve.
        container.BindInterfacesAndSelfTo<PoolManager>().AsSingle();
        container.Bind<PoolRoot>().FromInstance(new PoolRoot("root"));
        // Two separate single bindings name LoadOperation, yet both must give one object: a single
        // is shared by concrete type, not by binding.
        container.Bind<IOperation>().To<LoadOperation>().AsSingle();
        container.Bind<LoadOperation>().AsSingle();

        Assert.Same(container.Resolve<PoolManager>(), container.Resolve<IPool>());
        Assert.Same(container.Resolve<LoadOperation>(), container.Resolve<IOperation>());
    }

    [Fact]
    public void BindInterfacesToLeavesTheConcreteTypeUnbound()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<MainPool>().AsSingle();

        Assert.IsType<MainPool>(container.Resolve<IPool>());
        // Only the interfaces become contracts, so code asking for MainPool itself finds no
        // binding.
        Assert.False(container.HasBinding<MainPool>());
    }

    [Fact]
    public void IdBindingsAnswerOnlyRequestsNamingTheirId()
    {
        var container = new DiContainer();
        // The id keeps this binding out of plain requests. Without that, the two IPool bindings
        // would make Resolve ambiguous.
        container.Bind<IPool>().WithId("WorldUI").To<OverlayPool>().AsSingle();
        container.Bind<IPool>().To<MainPool>().AsSingle().NonLazy();

        var user = container.Instantiate<PoolUser>();

        Assert.IsType<MainPool>(container.Resolve<IPool>());
        Assert.IsType<OverlayPool>(container.ResolveId<IPool>("WorldUI"));
        Assert.IsType<OverlayPool>(user.WorldPool);
        Assert.IsType<MainPool>(user.Pool);
        // The Try form answers an unknown id with null.
        Assert.Null(container.TryResolveId<IPool>("Missing"));
    }

    [Fact]
    public void ListsHoldEveryBindingInBindingOrder()
    {
        var container = new DiContainer();
        container.Bind<IOperation>().To<SaveOperation>().AsSingle();
        container.Bind<IOperation>().To<LoadOperation>().AsSingle();
        container.Bind<IOperation>().FromInstance(new SyncOperation());

        // The same three bindings are requested in several collection shapes, and all must keep
        // the order of binding.
        var boot = container.Instantiate<Bootstrapper>();

        string[] expected = ["save", "load", "sync"];
        Assert.Equal(expected, boot.Operations.Select(o => o.Name));
        Assert.Equal(expected, boot.OperationArray.Select(o => o.Name));
        Assert.Equal(expected, boot.OperationView.Select(o => o.Name));
        Assert.Equal(expected, container.ResolveAll<IOperation>().Select(o => o.Name));
        // Collecting does not build singles again: the first element is the same object in both
        // lists.
        Assert.Same(boot.Operations[0], container.ResolveAll<IOperation>()[0]);
    }

    [Fact]
    public void ListOfNothingBoundIsEmptyNotAnError()
    {
        // An empty container suffices here, because a collection request with no matching bindings
        // gives an empty collection, whereas a missing single object is an error.
        var boot = new DiContainer().Instantiate<Bootstrapper>();

        Assert.Empty(boot.Operations);
        Assert.Empty(boot.OperationArray);
    }

    [Fact]
    public void BoundListTypeWinsOverCollectingElements()
    {
        var container = new DiContainer();
        var languages = new List<string> { "en", "de" };
        container.BindInstance(languages);
        container.BindInstance("fr");

        // The exact type List<string> is bound, so that object itself comes back.
        // IReadOnlyList<string> is not bound and is collected from the string bindings, which
        // gives only "fr"; the bound list is not unpacked into it.
        Assert.Same(languages, container.Resolve<List<string>>());
        Assert.Equal(["fr"], container.Resolve<IReadOnlyList<string>>());
    }

    [Fact]
    public void NonLazyBindingsAreCreatedWhenInstallingEndsInBindingOrder()
    {
        var container = new DiContainer();
        var log = new EventLog();
        container.BindInstance(log);
        container.Bind<Counted>().AsSingle().NonLazy();
        container.Bind<IOperation>().FromMethod(_ =>
        {
            log.Add("operation created");
            return new LoadOperation();
        }).AsSingle().NonLazy();
        container.Bind<Clock>().AsSingle();

        // Binding alone creates nothing, not even the NonLazy ones; FinishInstalling builds them
        // in the order they were bound.
        Assert.Empty(log.Lines);
        container.FinishInstalling();

        Assert.Equal(["Counted created", "operation created"], log.Lines);
        // The single already exists, so this request adds no third line to the log.
        container.Resolve<Counted>();
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void ChildResolvesItselfFirstThenItsParent()
    {
        var parent = new DiContainer();
        parent.Bind<IPool>().To<MainPool>().AsSingle();
        parent.Bind<Clock>().AsSingle();
        parent.Bind<IOperation>().To<LoadOperation>().AsSingle();
        var child = parent.CreateSubContainer();
        child.Bind<IPool>().To<OverlayPool>().AsSingle();
        child.Bind<IOperation>().To<SaveOperation>().AsSingle();

        // For one object the child's own binding hides the parent's, and the parent never sees the
        // child's. Clock is bound only in the parent, so both share it.
        Assert.IsType<OverlayPool>(child.Resolve<IPool>());
        Assert.IsType<MainPool>(parent.Resolve<IPool>());
        Assert.Same(parent.Resolve<Clock>(), child.Resolve<Clock>());
        // A list, by contrast, joins both levels, the parent's elements first.
        Assert.Equal(["load", "save"], child.ResolveAll<IOperation>().Select(o => o.Name));
        Assert.Equal(["load"], parent.ResolveAll<IOperation>().Select(o => o.Name));
    }

    [Fact]
    public void ParentBindingIsBuiltFromTheParent()
    {
        var parent = new DiContainer();
        parent.Bind<IPool>().To<PoolManager>().AsSingle();
        parent.BindInstance(new PoolRoot("boot"));
        var child = parent.CreateSubContainer();
        child.BindInstance(new PoolRoot("scene"));

        // The request starts at the child, but the binding belongs to the parent, so its
        // dependencies come from there: the root is "boot" and not "scene". A parent's single thus
        // never holds on to objects of one child.
        var manager = (PoolManager)child.Resolve<IPool>();

        Assert.Equal("boot", manager.Root.Name);
        Assert.Same(parent, manager.Container);
        Assert.Same(child, child.Resolve<DiContainer>());
    }

    [Fact]
    public void ArgumentsGoOnlyToTheirBinding()
    {
        var container = new DiContainer();
        // The argument serves this one binding and does not become a binding of its own, as the
        // last check shows.
        container.Bind<IPool>().To<PoolManager>().AsSingle().WithArguments(new PoolRoot("pools"));

        Assert.Equal("pools", ((PoolManager)container.Resolve<IPool>()).Root.Name);
        Assert.False(container.HasBinding<PoolRoot>());
    }

    [Fact]
    public void InstallersFromCodeAndAssetsBindIntoTheContainer()
    {
        var container = new DiContainer();
        // This one call must leave both contracts below resolvable.
        container.Install(new OperationsInstaller());

        Assert.IsType<LoadOperation>(container.Resolve<IOperation>());
        Assert.IsType<MainPool>(container.Resolve<IPool>());
    }
}
