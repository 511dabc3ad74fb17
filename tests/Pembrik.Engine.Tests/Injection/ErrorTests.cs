/*
 * Checks that mistakes in binding and injection surface as InjectionException with a message that
 * names the types involved, and that a failure leaves the container usable. The table pairs an
 * action on a fresh container with pieces of text its message must contain. The remaining tests
 * look at when an error is raised and at what happens when the same request is repeated after the
 * missing binding has been added.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Engine.Tests.Injection;

public class ErrorTests
{
    /// <summary>
    /// A row holds a label for the failure text, the action that must throw and the fragments to
    /// look for. Fragments leave the rest of the wording free to change.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, string[]> Faults => new()
    {
        {
            "missing binding names the type and the field",
            c => c.Instantiate<NeedsPool>(),
            ["Missing binding for IPool", "field NeedsPool.Pool", "while building NeedsPool"]
        },
        {
            "missing id binding names the id",
            c => c.ResolveId<IPool>("WorldUI"),
            ["Missing binding for IPool (id \"WorldUI\")"]
        },
        {
            "constructor cycle names the chain",
            c =>
            {
                c.Bind<CycleA>().AsSingle();
                c.Bind<CycleB>().AsSingle();
                // Building CycleA needs CycleB, which needs CycleA again. The chain in the message
                // starts and ends with the same type, so the loop can be read from it.
                c.Resolve<CycleA>();
            },
            ["Circular dependency: CycleA -> CycleB -> CycleA"]
        },
        {
            "transient field cycle names the chain",
            c =>
            {
                // Each transient request builds a new object, so without detection this pair would
                // go on building without end.
                c.Bind<FieldCycleA>().AsTransient();
                c.Bind<FieldCycleB>().AsTransient();
                c.Resolve<FieldCycleA>();
            },
            ["Circular dependency: FieldCycleA -> FieldCycleB -> FieldCycleA"]
        },
        {
            "two bindings for one request",
            c =>
            {
                c.Bind<IPool>().To<MainPool>().AsSingle();
                c.Bind<IPool>().To<OverlayPool>().AsSingle();
                // A second binding does not replace the first, so one object cannot be chosen. The
                // message must also mention the list type, the request that accepts several
                // bindings.
                c.Resolve<IPool>();
            },
            ["2 bindings answer IPool", "List<IPool>"]
        },
        {
            "interface bound to nothing",
            c =>
            {
                // With no To, the contract would have to serve as its own concrete type, and an
                // interface cannot be built.
                c.Bind<IPool>().AsSingle();
                c.Resolve<IPool>();
            },
            ["binding of IPool names no concrete type"]
        },
        {
            "throwing injection method",
            c => c.Inject(new ThrowingInit()),
            ["injection method Init of ThrowingInit threw: boom"]
        },
        {
            "finishing twice",
            c =>
            {
                c.FinishInstalling();
                // The first call is valid; only the repeated one can give this message.
                c.FinishInstalling();
            },
            ["already finished installing"]
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsRaiseInjectionExceptionsNamingTheTypes(string name, Action<DiContainer> act, string[] fragments)
    {
        // Assert.Throws accepts exactly this type, so an exception thrown by user code, such as
        // the "boom" above, must arrive wrapped.
        var error = Assert.Throws<InjectionException>(() => act(new DiContainer()));

        foreach (var fragment in fragments)
        {
            Assert.True(error.Message.Contains(fragment, StringComparison.Ordinal), $"{name}: \"{error.Message}\" lacks \"{fragment}\"");
        }
    }

    [Theory]
    [InlineData("type", "Cannot bind IOperation to MainPool")]
    [InlineData("instance", "Cannot bind IOperation to an instance of MainPool")]
    public void BindingToAnUnrelatedTypeFailsAtOnce(string kind, string expected)
    {
        // The binder is made outside the checked call, which proves that To or FromInstance itself
        // throws, without waiting for a Resolve.
        var binder = new DiContainer().Bind(typeof(IOperation));

        var error = Assert.Throws<InjectionException>(() =>
            kind == "type" ? binder.To(typeof(MainPool)) : binder.FromInstance(new MainPool()));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void FailedInjectionCanBeRetriedOnceTheBindingExists()
    {
        var container = new DiContainer();
        var target = new NeedsPool();
        Assert.Throws<InjectionException>(() => container.Inject(target));

        container.Bind<IPool>().To<MainPool>().AsSingle();
        // The same object is injected again: the failed attempt must not have marked it as done,
        // or Pool would stay unset.
        container.Inject(target);

        Assert.IsType<MainPool>(target.Pool);
    }

    [Fact]
    public void SingleThatFailedToBuildIsNotHandedOutHalfInjected()
    {
        var container = new DiContainer();
        container.Bind<NeedsPool>().AsSingle();
        // The object's pool cannot be filled at this point. If the unfinished object were kept as
        // the single, the later Resolve would return it with Pool still null.
        Assert.Throws<InjectionException>(() => container.Resolve<NeedsPool>());

        container.Bind<IPool>().To<MainPool>().AsSingle();

        Assert.NotNull(container.Resolve<NeedsPool>().Pool);
    }
}
