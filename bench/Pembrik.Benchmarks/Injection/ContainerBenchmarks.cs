using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Injection;

namespace Pembrik.Benchmarks.Injection;

/// <summary>What a pool pays per new copy: injecting a view, and resolving a bound service.</summary>
[MemoryDiagnoser]
public class ContainerBenchmarks
{
    private DiContainer container = null!;

    [GlobalSetup]
    public void Setup()
    {
        container = new DiContainer();
        container.Bind<IClockService>().To<ClockService>().AsSingle();
        container.Bind<Wallet>().AsSingle();
        container.FinishInstalling();
    }

    [Benchmark]
    public object ResolveSingle() => container.Resolve<IClockService>();

    [Benchmark]
    public object InjectNewView()
    {
        var view = new CoinView();
        container.Inject(view);
        return view;
    }

    [Benchmark]
    public object InstantiateTransient() => container.Instantiate<CoinView>();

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
        private IClockService clock = null!;

        public Wallet? Wallet { get; private set; }

        public IClockService Clock => clock;

        [Inject]
        public void Init(Wallet wallet) => Wallet = wallet;
    }
}
