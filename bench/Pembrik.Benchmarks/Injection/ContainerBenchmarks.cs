/*
 * Times three container calls against one container that Setup builds once, outside the measured
 * time: resolving an interface, injecting into a view made by hand, and letting the container
 * build the view. CoinView takes one dependency through a private field and one through a method,
 * so both routes count in the last two. Each benchmark returns its object, so the work can't be
 * optimised away.
 */
using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Injection;

namespace Pembrik.Benchmarks.Injection;

/// <summary>What a pool pays per new copy: injecting a view, and resolving a bound service.</summary>
[MemoryDiagnoser]
public class ContainerBenchmarks
{
    private DiContainer _container = null!;

    [GlobalSetup]
    public void Setup()
    {
        _container = new DiContainer();
        _container.Bind<IClockService>().To<ClockService>().AsSingle();
        _container.Bind<Wallet>().AsSingle();
        _container.FinishInstalling();
    }

    [Benchmark]
    public object ResolveSingle() => _container.Resolve<IClockService>();

    [Benchmark]
    public object InjectNewView()
    {
        var view = new CoinView();
        _container.Inject(view);
        return view;
    }

    /// <summary>
    /// CoinView has no binding in Setup, so the container works from the type alone.
    /// </summary>
    [Benchmark]
    public object InstantiateTransient() => _container.Instantiate<CoinView>();

    public interface IClockService
    {
    }

    public sealed class ClockService : IClockService
    {
    }

    public sealed class Wallet
    {
    }

    public sealed class CoinView
    {
        [Inject]
        private IClockService _clock = null!;

        public Wallet? Wallet { get; private set; }

        public IClockService Clock => _clock;

        [Inject]
        public void Init(Wallet wallet) => Wallet = wallet;
    }
}
