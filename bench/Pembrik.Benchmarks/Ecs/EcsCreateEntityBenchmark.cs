using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Ecs;

namespace Pembrik.Benchmarks.Ecs;

/// <summary>Creating an entity with three components and destroying it again, as requests live for one frame.</summary>
[MemoryDiagnoser]
public class EcsCreateEntityBenchmark
{
    private Context<BenchEntity> _context = null!;

    [GlobalSetup]
    public void Setup()
    {
        _context = BenchContext.Create();
        _context.GetGroup(BenchContext.HealthMatcher);

        // Warms the entity store and the component pools, so the measured calls run in the steady state.
        CreateAndDestroy();
    }

    [Benchmark]
    public int CreateEntityWith3Components() => CreateAndDestroy();

    private int CreateAndDestroy()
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
        var index = entity.CreationIndex;
        entity.Destroy();
        return index;
    }
}
