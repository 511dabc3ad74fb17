using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Benchmarks.Ecs;

/// <summary>
/// The entity layer's walk, replace and reactive pass beside the same work on an array-design store
/// (<see cref="SparseSet{T}"/>: components by value in dense arrays, a reactive set of marks), each row's ratio
/// against that store; the walk also has a <c>List</c> of objects beside it.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class EcsAgainstArrayDesignBenchmark
{
    private const string Walk = "ArrayWalk";
    private const string Replace = "ArrayReplace";
    private const string React = "ArrayReactive";

    private HealthEntities _ours = null!;
    private List<PlainEntity> _plain = [];

    private SparseSet<Health> _health = null!;
    private int[] _ids = [];
    private readonly ChangedSet _changed = new();
    private readonly List<int> _batch = [];
    private int _seen;
    private int _round;

    [Params(10_000, 100_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _plain = new List<PlainEntity>(Entities);
        var world = new SparseSetWorld();
        _health = new SparseSet<Health>();
        _ids = new int[Entities];
        _ours = new HealthEntities(Entities, i =>
        {
            _plain.Add(new PlainEntity { health = new BenchHealthComponent { value = i } });
            _ids[i] = world.Create();
            _health.Set(_ids[i], new Health { value = i });
        });

        // One full round of each grows every buffer and pool to its working size.
        ReactiveSystemOnReplaced();
        SparseSetReactive();
        WalkGroupWithComponent();
    }

    [Benchmark(Baseline = true), BenchmarkCategory(Walk)]
    public int WalkSparseSet()
    {
        var sum = 0;
        foreach (ref readonly var health in _health.Values)
        {
            sum += health.value;
        }
        return sum;
    }

    [Benchmark, BenchmarkCategory(Walk)]
    public int WalkList()
    {
        var sum = 0;
        foreach (var entity in _plain)
        {
            sum += entity.health!.value;
        }
        return sum;
    }

    [Benchmark, BenchmarkCategory(Walk)]
    public int WalkGroupWithComponent()
    {
        var sum = 0;
        foreach (var (_, health) in _ours.Group.Walk<BenchHealthComponent>(BenchContext.Health))
        {
            sum += health.value;
        }
        return sum;
    }

    [Benchmark(Baseline = true), BenchmarkCategory(Replace)]
    public void SetSparseSet()
    {
        var round = ++_round;
        var ids = _ids;
        for (var i = 0; i < ids.Length; i++)
        {
            _health.Set(ids[i], new Health { value = round });
        }
    }

    [Benchmark, BenchmarkCategory(Replace)]
    public void ReplaceComponent() => _ours.ReplaceAll(++_round);

    /// <summary>Set every value while a reactive set watches, then take the marked ones that still have it.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory(React)]
    public int SparseSetReactive()
    {
        _health.Watch(_changed);
        SetSparseSet();
        _batch.Clear();
        foreach (var entity in _changed.Entities)
        {
            if (_health.Has(entity))
            {
                _batch.Add(entity);
            }
        }
        _seen = _batch.Count;
        _batch.Clear();
        _changed.Clear();
        _health.Unwatch();
        return _seen;
    }

    [Benchmark, BenchmarkCategory(React)]
    public int ReactiveSystemOnReplaced() => _ours.ReactivePass(++_round);

    public struct Health
    {
        public int value;
    }

    private sealed class PlainEntity
    {
        public BenchHealthComponent? health;
    }
}
