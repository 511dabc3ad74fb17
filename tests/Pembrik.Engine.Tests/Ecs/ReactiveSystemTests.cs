/*
 * Checks systems that gather changed entities in a collector and handle them in batches. A change
 * puts an entity in the collector; Execute takes the batch out, filters it and passes the rest to
 * HealthSystem, which logs it in Seen and calls OnEach. Tests use OnEach to change entities, throw
 * or inspect holds in the middle of a run. Much depends on retain counts: an entity must be held
 * while a run may still touch it, and only the context may hold a living one afterwards.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class ReactiveSystemTests
{
    /// <summary>
    /// Three changes before the run give one entry, and it shows 3 because the value is read at run
    /// time.
    /// </summary>
    [Fact]
    public void SeesReplacedEntitiesOnceWithTheirCurrentValues()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        entity.ReplaceHealth(2);
        entity.ReplaceHealth(3);

        system.Execute();

        Assert.Equal(["Entity_0 3"], system.Seen);
    }

    [Fact]
    public void FiltersAtRunTimeNotAtChangeTime()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var kept = context.CreateEntity();
        kept.AddHealth(1);
        var lost = context.CreateEntity();
        lost.AddHealth(2);
        // The add has already put this entity in the collector, so only the filter at the run can
        // drop it.
        lost.RemoveComponent(Health);

        system.Execute();

        Assert.Equal(["Entity_0 1"], system.Seen);
    }

    /// <summary>
    /// The first run sees 1 and writes 2, the second sees 2 and writes 3, the third sees 3 and
    /// writes nothing, so the fourth has no batch.
    /// </summary>
    [Fact]
    public void ChangesMadeDuringExecuteAreSeenAtTheNextRun()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        // The collector is empty when the batch runs, so the system's own replace is collected anew.
        system.OnEach = e =>
        {
            Assert.Equal(0, system.CollectedCount);
            if (e.HealthOf() < 3)
            {
                e.ReplaceHealth(e.HealthOf() + 1);
            }
        };
        system.Execute();
        system.Execute();
        system.Execute();
        system.Execute();

        Assert.Equal(["Entity_0 1", "Entity_0 2", "Entity_0 3"], system.Seen);
    }

    [Fact]
    public void EntityDestroyedEarlierInTheBatchStaysAValidHandle()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var a = context.CreateEntity();
        a.AddHealth(1);
        var b = context.CreateEntity();
        b.AddHealth(2);
        TestEntity? destroyed = null;
        system.OnEach = e =>
        {
            // Whichever runs first destroys the other and creates a new entity, which must not be the destroyed one.
            if (destroyed == null)
            {
                destroyed = e == a ? b : a;
                destroyed.Destroy();
                // The system still holds the destroyed entity for this run, so the context must
                // make another object instead of reusing it.
                Assert.NotSame(destroyed, context.CreateEntity());
            }
        };

        system.Execute();

        Assert.Equal(2, system.Seen.Count);
        // The second entity passed the filter before the first one's handler destroyed it, so it
        // is still delivered, without Health.
        Assert.EndsWith(" -", system.Seen[1]);
        // When the run ends its hold goes too, and the entity becomes reusable; the next create
        // returns it.
        Assert.Equal(1, context.ReusableEntitiesCount);
        Assert.Same(destroyed, context.CreateEntity());
    }

    [Fact]
    public void FailingBatchIsNotDeliveredAgainAndLetsItsEntitiesGo()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        // HealthSystem logs before it calls OnEach, so the failing entity still leaves one entry
        // in Seen.
        system.OnEach = _ => throw new InvalidOperationException("listener failed");

        Assert.Throws<InvalidOperationException>(system.Execute);
        // Only the context's hold is left; a hold kept after the exception would stop the entity
        // from being reused.
        Assert.Equal(1, entity.RetainCount);
        Assert.Single(system.Seen);
        system.Seen.Clear();

        system.OnEach = null;
        system.Execute();
        // The failed batch was already out of the collector, so a new change is needed to see the
        // entity again.
        Assert.Empty(system.Seen);

        entity.ReplaceHealth(2);
        system.Execute();
        Assert.Equal(["Entity_0 2"], system.Seen);
    }

    /// <summary>
    /// Runs with both ways of counting holds, as only SafeAerc can name the owners, and with a
    /// filter that either rejects an entity or throws on it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void BatchIsHeldByTheSystemAloneDuringTheRunAndByNobodyAfter(bool safe, bool filterFails)
    {
        var context = NewContext(safe);
        var collector = context.CreateCollector(AllOf(Health));
        var kept = context.CreateEntity();
        kept.AddHealth(1);
        var dropped = context.CreateEntity();
        dropped.AddHealth(2);
        var last = context.CreateEntity();
        last.AddHealth(3);
        // The filter accepts the others and, at the dropped entity, either returns false or
        // throws.
        var system = new HealthSystem(collector, e => e != dropped || (filterFails ? throw new InvalidOperationException("filter failed") : false));
        var during = new List<int>();
        system.OnEach = e =>
        {
            during.Add(e.RetainCount);
            if (safe)
            {
                // The collector is not among the owners, so its hold has passed to the system by
                // the time the batch runs.
                Assert.Equal([context, system], ((SafeAerc)e.Aerc).Owners);
            }
        };

        if (filterFails)
        {
            Assert.Throws<InvalidOperationException>(system.Execute);
        }
        else
        {
            system.Execute();
        }

        // A failing filter delivers nothing; the entities it reached or not are let go alike.
        Assert.Equal(filterFails ? [] : ["Entity_0 1", "Entity_2 3"], system.Seen);
        // Two entities are delivered, each held by the context and the system. When the filter
        // throws, nothing runs and the list stays empty.
        Assert.Equal(filterFails ? [] : [2, 2], during);
        Assert.Equal(0, collector.Count);
        Assert.All(new[] { kept, dropped, last }, e => Assert.Equal(1, e.RetainCount));

        // Only this entity is collected again, so the throwing filter does not meet the dropped
        // one and the system works on.
        last.ReplaceHealth(4);
        system.Execute();
        Assert.EndsWith("Entity_2 4", system.Seen[^1]);
    }

    [Fact]
    public void DeactivatedSystemCollectsNothingUntilActivated()
    {
        var context = NewContext();
        var system = new HealthSystem(context);
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        // Drops what was collected before as well: neither the add nor the replace below reaches
        // the run.
        system.Deactivate();
        entity.ReplaceHealth(2);
        system.Execute();
        Assert.Empty(system.Seen);

        system.Activate();
        entity.ReplaceHealth(3);
        // The replace was collected after activation, and Clear discards it before the run.
        system.Clear();
        system.Execute();
        Assert.Empty(system.Seen);
    }

    [Fact]
    public void CanRunOverAGivenCollector()
    {
        var context = NewContext();
        // This collector reacts to leaving the group, so destroying the entity is what collects
        // it. The filter must accept entities without Health, which the system's default one
        // rejects.
        var collector = context.CreateCollector(AllOf(Health).Removed());
        var system = new HealthSystem(collector, static _ => true);
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        entity.Destroy();

        system.Execute();

        Assert.Equal(["Entity_0 -"], system.Seen);
    }

    /// <summary>
    /// The last value is what the next run must log, empty for nothing. Entity_1 is b, in the batch
    /// being run, and Entity_2 is created during the run.
    /// </summary>
    [Theory]
    [InlineData(true, "replace member twice", "Entity_1 21")]
    [InlineData(false, "replace member twice", "Entity_1 21")]
    [InlineData(true, "replace member, then clear", "")]
    [InlineData(false, "replace member, then clear", "")]
    [InlineData(true, "new entity twice", "Entity_2 6")]
    [InlineData(false, "new entity twice", "Entity_2 6")]
    [InlineData(true, "destroy member", "")]
    [InlineData(false, "destroy member", "")]
    [InlineData(true, "replace member, then fail", "Entity_1 20")]
    [InlineData(false, "replace member, then fail", "Entity_1 20")]
    public void ChangesDuringARunAreGatheredOnceAndEveryHoldIsLetGo(bool safe, string change, string nextRun)
    {
        // What a run does to its own batch: each change is gathered once for the next run, and every hold ends
        // where a retain and a release would leave it, however the run ends.
        var context = NewContext(safe);
        var collector = context.CreateCollector(AllOf(Health));
        var system = new HealthSystem(collector, static _ => true);
        var a = context.CreateEntity();
        a.AddHealth(1);
        var b = context.CreateEntity();
        b.AddHealth(2);
        TestEntity? added = null;
        system.OnEach = e =>
        {
            // Only a makes the change, so it happens once whichever entity the batch delivers
            // first.
            if (e != a)
            {
                return;
            }
            switch (change)
            {
                case "replace member twice":
                    b.ReplaceHealth(20);
                    // Gathered twice but delivered once, with the later value 21.
                    b.ReplaceHealth(21);
                    break;
                case "replace member, then clear":
                    b.ReplaceHealth(20);
                    // Discards the replace just gathered, while b is still held for the current
                    // run.
                    system.Clear();
                    break;
                case "new entity twice":
                    added = context.CreateEntity();
                    added.AddHealth(5);
                    added.ReplaceHealth(6);
                    break;
                case "destroy member":
                    // The collector listens for entities joining the group, so a destroyed one is
                    // not gathered for the next run.
                    b.Destroy();
                    break;
                case "replace member, then fail":
                    b.ReplaceHealth(20);
                    throw new InvalidOperationException("run failed");
            }
        };

        if (change.EndsWith("fail"))
        {
            Assert.Throws<InvalidOperationException>(system.Execute);
        }
        else
        {
            system.Execute();
        }

        // From here the system only logs, so the second run shows just what was gathered during
        // the first.
        system.OnEach = null;
        system.Seen.Clear();
        system.Execute();
        Assert.Equal(nextRun == "" ? [] : [nextRun], system.Seen);

        Assert.Equal(0, collector.Count);
        // The filter skips the entity that was never created and the destroyed one; the rest must
        // be down to the context's hold.
        Assert.All(new[] { a, b, added }.OfType<TestEntity>().Where(e => e.IsEnabled), e => Assert.Equal(1, e.RetainCount));
        if (change == "destroy member")
        {
            // Held through the run that destroyed it, then reused once let go.
            Assert.False(b.IsEnabled);
            Assert.Same(b, context.CreateEntity());
        }
    }

    /// <summary>
    /// Whichever system runs first empties the shared collector, so a batch reaches one of them
    /// only. The second takes value 1, the first takes value 2, and the second's last run finds
    /// nothing.
    /// </summary>
    [Fact]
    public void TwoSystemsOverOneCollectorShareItsBatchesWithoutLosingAHold()
    {
        var context = NewContext();
        var collector = context.CreateCollector(AllOf(Health));
        var first = new HealthSystem(collector, static _ => true);
        var second = new HealthSystem(collector, static _ => true);
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        second.Execute();
        entity.ReplaceHealth(2);
        first.Execute();
        second.Execute();

        Assert.Equal(["Entity_0 1"], second.Seen);
        Assert.Equal(["Entity_0 2"], first.Seen);
        Assert.Equal(1, entity.RetainCount);
    }

    /// <summary>
    /// Logs what a run delivers and lets a test act in the middle of it. It either makes its own
    /// collector for Health or runs over a given one with a given filter.
    /// </summary>
    private sealed class HealthSystem : ReactiveSystem<TestEntity>
    {
        private readonly Func<TestEntity, bool> _filter;
        private readonly ICollector<TestEntity>? _collector;

        public HealthSystem(IContext<TestEntity> context)
            : base(context)
        {
            _filter = static e => e.HasComponent(Health);
        }

        public HealthSystem(ICollector<TestEntity> collector, Func<TestEntity, bool> filter)
            : base(collector)
        {
            _collector = collector;
            _filter = filter;
        }

        public List<string> Seen { get; } = [];

        public Action<TestEntity>? OnEach { get; set; }

        /// <summary>
        /// A given collector is used if there is one, otherwise the one GetTrigger made.
        /// </summary>
        public int CollectedCount => _collector?.Count ?? _trigger!.Count;

        private ICollector<TestEntity>? _trigger;

        /// <summary>
        /// Runs while the base constructor does, before the constructor body here has set _filter,
        /// so it must not depend on that field. It keeps the collector for CollectedCount.
        /// </summary>
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => _trigger = context.CreateCollector(AllOf(Health));

        protected override bool Filter(TestEntity entity) => _filter(entity);

        protected override void Execute(List<TestEntity> entities)
        {
            foreach (var entity in entities)
            {
                // Logged before OnEach so that a throwing handler still leaves its entry. The dash
                // stands for an entity without Health, on which HealthOf would throw.
                Seen.Add("Entity_" + entity.CreationIndex + " " + (entity.HasComponent(Health) ? entity.HealthOf().ToString() : "-"));
                OnEach?.Invoke(entity);
            }
        }
    }
}
