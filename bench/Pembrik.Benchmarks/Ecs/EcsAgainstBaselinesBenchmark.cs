/*
 * Times iterating, replacing, reacting and creating, with one category for each and a plain-object
 * baseline in it. Setup fills both sides in step, one PlainEntity per entity, then runs the
 * reactive and create paths once so buffers are grown before timing. Both sides take new values
 * from the shared _round, and the reactive rows repeat the replacing work and add the gathering.
 * The create rows end as they began: the object is pushed back and the entity destroyed.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Benchmarks.Ecs;

/// <summary>
/// Each entity operation beside the plainest code that does the same work, so the ratio column says how far the
/// entity layer is from the physical floor of this machine: a list of objects, a field, a delegate, a stack.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class EcsAgainstBaselinesBenchmark
{
    /// <summary>
    /// Ratios are worked out within a category, so each of these names has exactly one benchmark
    /// marked as baseline.
    /// </summary>
    private const string Iterate = "Iterate";
    private const string Replace = "Replace";
    private const string React = "Reactive";
    private const string Create = "CreateDestroy";

    private HealthEntities _health = null!;
    private Context<BenchEntity> _context = null!;
    private IGroup<BenchEntity> _group = null!;
    private List<PlainEntity> _plain = [];
    private readonly List<PlainEntity> _plainBatch = [];
    private readonly Stack<PlainEntity> _plainPool = new();
    private Action<PlainEntity> _plainChanged = null!;
    private int _changes;
    /// <summary>
    /// Raised before each replacing pass on either side, so a pass writes a value the previous one
    /// did not.
    /// </summary>
    private int _round;

    [Params(10_000, 100_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The list must exist before HealthEntities is built, because that constructor runs the
        // callback after each entity it makes.
        _plain = new List<PlainEntity>(Entities);
        _health = new HealthEntities(Entities, i => _plain.Add(new PlainEntity { health = new BenchHealthComponent { value = i } }));
        _context = _health.Context;
        _group = _health.Group;
        _plainChanged = _ => _changes++;
        // PopFillPush pops before it pushes, and Pop throws on an empty stack, so one object must
        // be waiting.
        _plainPool.Push(new PlainEntity());

        // One full round of each grows every buffer and pool to its working size.
        _health.ReactivePass(++_round);
        PlainReactive();
        CreateEntityWith3Components();
    }

    [Benchmark(Baseline = true), BenchmarkCategory(Iterate)]
    public int IterateList()
    {
        // Straight after Setup with 10,000 entities, each plain value is 2 from the second round,
        // giving 20,000; the entities hold 1 from the first, so the group walks give 10,000.
        var sum = 0;
        foreach (var entity in _plain)
        {
            sum += entity.health!.value;
        }
        return sum;
    }

    [Benchmark, BenchmarkCategory(Iterate)]
    public int IterateGroup()
    {
        var sum = 0;
        foreach (var entity in _group)
        {
            // The cast relies on the Health index being filled only with BenchHealthComponent.
            sum += ((BenchHealthComponent)entity.GetComponent(BenchContext.Health)).value;
        }
        return sum;
    }

    /// <summary>The group's kept copy of its members walked by index, as a system that changes them while walking does.</summary>
    [Benchmark, BenchmarkCategory(Iterate)]
    public int IterateGroupEntities()
    {
        var sum = 0;
        var entities = _group.GetEntities();
        for (var i = 0; i < entities.Length; i++)
        {
            sum += ((BenchHealthComponent)entities[i].GetComponent(BenchContext.Health)).value;
        }
        return sum;
    }

    /// <summary>The members walked beside the group's rows of the component, as a system reading that component does.</summary>
    [Benchmark, BenchmarkCategory(Iterate)]
    public int WalkGroupWithComponent()
    {
        var sum = 0;
        foreach (var (_, health) in _group.Walk<BenchHealthComponent>(BenchContext.Health))
        {
            sum += health.value;
        }
        return sum;
    }

    [Benchmark(Baseline = true), BenchmarkCategory(Replace)]
    public void SetFieldAndCallDelegate()
    {
        // Both fields are copied to locals so the loop does not read them again for each entity.
        var round = ++_round;
        var changed = _plainChanged;
        foreach (var entity in _plain)
        {
            entity.health!.value = round;
            changed(entity);
        }
    }

    [Benchmark, BenchmarkCategory(Replace)]
    public void ReplaceComponent() => _health.ReplaceAll(++_round);

    [Benchmark(Baseline = true), BenchmarkCategory(React)]
    public int WalkAndAppend() => PlainReactive();

    [Benchmark, BenchmarkCategory(React)]
    public int ReactiveSystemOnReplaced() => _health.ReactivePass(++_round);

    [Benchmark(Baseline = true), BenchmarkCategory(Create)]
    public int PopFillPush()
    {
        var plain = _plainPool.Pop();
        // Three reference writes match the three components added on the other side. The pooled
        // object was made without health, so slot 0 receives null.
        plain.slots[0] = plain.health;
        plain.slots[1] = plain;
        plain.slots[2] = _plainPool;
        _plainPool.Push(plain);
        return plain.slots.Length;
    }

    [Benchmark, BenchmarkCategory(Create)]
    public int CreateEntityWith3Components()
    {
        var entity = _context.CreateEntity();
        var health = entity.CreateComponent<BenchHealthComponent>(BenchContext.Health);
        health.value = 10;
        entity.AddComponent(BenchContext.Health, health);
        var position = entity.CreateComponent<BenchPositionComponent>(BenchContext.Position);
        position.x = 1;
        position.y = 2;
        entity.AddComponent(BenchContext.Position, position);
        var name = entity.CreateComponent<BenchNameComponent>(BenchContext.Name);
        name.value = "bench";
        entity.AddComponent(BenchContext.Name, name);
        // Read before Destroy ends the entity's life, and returned so the benchmark has a result.
        var index = entity.CreationIndex;
        entity.Destroy();
        return index;
    }

    private int PlainReactive()
    {
        SetFieldAndCallDelegate();
        // Clear keeps the list's capacity, so after the round in Setup the appends do not grow it.
        _plainBatch.Clear();
        foreach (var entity in _plain)
        {
            _plainBatch.Add(entity);
        }
        return _plainBatch.Count;
    }

    private sealed class PlainEntity
    {
        public BenchHealthComponent? health;
        public readonly object?[] slots = new object?[3];
    }
}
