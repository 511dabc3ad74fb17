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

/// <summary>Collects every entity whose health was added or replaced, and counts the batch.</summary>
public sealed class HealthReactiveSystem(IContext<BenchEntity> context) : ReactiveSystem<BenchEntity>(context)
{
    public int Seen { get; private set; }

    protected override ICollector<BenchEntity> GetTrigger(IContext<BenchEntity> context) => context.CreateCollector(BenchContext.HealthMatcher);

    protected override bool Filter(BenchEntity entity) => entity.HasComponent(BenchContext.Health);

    protected override void Execute(List<BenchEntity> entities) => Seen = entities.Count;
}

/// <summary>
/// Entities that each have a health component, in a context with the health group and a reactive system on it:
/// what the entity benchmarks walk, replace and react to.
/// </summary>
public sealed class HealthEntities
{
    /// <param name="alongside">Called after each entity is made, so a baseline's objects can be made between them.</param>
    public HealthEntities(int count, Action<int>? alongside = null)
    {
        Context = BenchContext.Create();
        Group = Context.GetGroup(BenchContext.HealthMatcher);
        System = new HealthReactiveSystem(Context);
        Entities = new BenchEntity[count];
        for (var i = 0; i < count; i++)
        {
            Entities[i] = Context.CreateEntity();
            BenchContext.ReplaceHealth(Entities[i], i);
            alongside?.Invoke(i);
        }
    }

    public Context<BenchEntity> Context { get; }

    public IGroup<BenchEntity> Group { get; }

    public HealthReactiveSystem System { get; }

    public BenchEntity[] Entities { get; }

    public void ReplaceAll(int value)
    {
        var entities = Entities;
        for (var i = 0; i < entities.Length; i++)
        {
            BenchContext.ReplaceHealth(entities[i], value);
        }
    }

    /// <summary>Every health replaced while the system watches, then the system's run over what it gathered.</summary>
    public int ReactivePass(int value)
    {
        System.Activate();
        ReplaceAll(value);
        System.Execute();
        System.Deactivate();
        return System.Seen;
    }
}
