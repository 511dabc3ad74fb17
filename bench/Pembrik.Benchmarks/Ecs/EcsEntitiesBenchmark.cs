/*
 * Times replacing a component on many entities, the same with a reactive system gathering the
 * changes, and a walk over the group. Setup creates the group and the system before the entities,
 * runs one reactive round and leaves the system deactivated. ReactiveSystemOnReplaced then turns
 * it on for its own pass only, sharing ReplaceCollectedAndExecute with Setup.
 */
using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Ecs;

namespace Pembrik.Benchmarks.Ecs;

/// <summary>Operations over many entities that each carry a component watched by a group and a reactive system.</summary>
[MemoryDiagnoser]
public class EcsEntitiesBenchmark
{
    private Context<BenchEntity> _context = null!;
    private BenchEntity[] _entities = [];
    private IGroup<BenchEntity> _group = null!;
    private HealthReactiveSystem _system = null!;
    private int _round;

    [Params(100, 10_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _context = BenchContext.Create();
        _group = _context.GetGroup(BenchContext.HealthMatcher);
        _system = new HealthReactiveSystem(_context);
        _entities = new BenchEntity[Entities];
        for (var i = 0; i < Entities; i++)
        {
            _entities[i] = _context.CreateEntity();
            BenchContext.ReplaceHealth(_entities[i], i);
        }

        // One full round grows the collector, the system's batch and the retain sets to their working size.
        ReplaceCollectedAndExecute();
        // Left off so that ReplaceComponent and IterateGroup are timed without the system switched
        // on.
        _system.Deactivate();
    }

    [Benchmark]
    public void ReplaceComponent()
    {
        var round = ++_round;
        for (var i = 0; i < _entities.Length; i++)
        {
            BenchContext.ReplaceHealth(_entities[i], round);
        }
    }

    [Benchmark]
    public int ReactiveSystemOnReplaced()
    {
        // Activation comes before the replacing, since the system has to be watching when the
        // changes happen.
        _system.Activate();
        var seen = ReplaceCollectedAndExecute();
        _system.Deactivate();
        return seen;
    }

    [Benchmark]
    public int IterateGroup()
    {
        // Setup overwrites the starting values with round 1, so with 100 entities the first walk
        // gives 100.
        var sum = 0;
        foreach (var entity in _group)
        {
            sum += ((BenchHealthComponent)entity.GetComponent(BenchContext.Health)).value;
        }

        return sum;
    }

    private int ReplaceCollectedAndExecute()
    {
        ReplaceComponent();
        _system.Execute();
        return _system.Seen;
    }

    /// <summary>
    /// Inside the benchmark class this nested type hides the public one of the same name in the
    /// namespace.
    /// </summary>
    private sealed class HealthReactiveSystem(IContext<BenchEntity> context) : ReactiveSystem<BenchEntity>(context)
    {
        public int Seen { get; private set; }

        protected override ICollector<BenchEntity> GetTrigger(IContext<BenchEntity> context) => context.CreateCollector(BenchContext.HealthMatcher);

        protected override bool Filter(BenchEntity entity) => entity.HasComponent(BenchContext.Health);

        /// <summary>
        /// Assigned, not added up, so Seen is the size of the latest batch.
        /// </summary>
        protected override void Execute(List<BenchEntity> entities) => Seen = entities.Count;
    }
}
