using Pembrik.Engine.Ecs;

namespace Pembrik.Benchmarks.Ecs;

public sealed class BenchEntity : Entity
{
}

public sealed class BenchHealthComponent : IComponent
{
    public int value;
}

public sealed class BenchPositionComponent : IComponent
{
    public float x;
    public float y;
}

public sealed class BenchNameComponent : IComponent
{
    public string? value;
}

/// <summary>A three-component context built the way the generated model builds its contexts.</summary>
public static class BenchContext
{
    public const int Health = 0;
    public const int Position = 1;
    public const int Name = 2;

    public static readonly IMatcher<BenchEntity> HealthMatcher = Matcher<BenchEntity>.AllOf(Health);

    public static Context<BenchEntity> Create() =>
        new(
            3,
            0,
            new ContextInfo("Bench", ["Health", "Position", "Name"], [typeof(BenchHealthComponent), typeof(BenchPositionComponent), typeof(BenchNameComponent)]),
            static entity => new SafeAerc(entity),
            static () => new BenchEntity());

    public static void ReplaceHealth(BenchEntity entity, int value)
    {
        var component = entity.CreateComponent<BenchHealthComponent>(Health);
        component.value = value;
        entity.ReplaceComponent(Health, component);
    }
}
