/*
 * Checks how a group passes its calls down to its children, nested groups included. The first test
 * hands one shared list to small recording systems and compares the order of their entries across
 * the four phases. The second drives a real reactive system through an outer group and counts its
 * runs after clearing, switching off and switching on.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class SystemsTests
{
    [Fact]
    public void EachPhaseRunsTheChildrenOfItsKindInTheOrderOfAdding()
    {
        var log = new List<string>();
        var feature = new Feature("Root");
        var all = new AllKinds("all", log);
        var execute = new ExecuteOnly("exec", log);
        // Nested is added last, so its "inner" entries must close each phase. The execute-only
        // system may appear in the exec phase alone.
        var nested = new Feature("Nested");
        nested.Add(new AllKinds("inner", log));
        feature.Add(all).Add(execute).Add(nested);

        feature.Initialize();
        feature.Execute();
        feature.Cleanup();
        feature.TearDown();

        Assert.Equal(
            [
                "all init", "inner init",
                "all exec", "exec exec", "inner exec",
                "all cleanup", "inner cleanup",
                "all teardown", "inner teardown",
            ],
            log);
        Assert.Equal<ISystem>([all, execute, nested], feature.Children);
        Assert.Equal("Root", feature.Name);
        // A feature given no name takes the name of its own class.
        Assert.Equal(nameof(NamedFeature), new NamedFeature().Name);
    }

    [Fact]
    public void ReactiveSystemsAreSwitchedThroughNestedGroups()
    {
        var context = NewContext();
        // Created before the entity gets its health, so that its collector is there to gather the
        // change.
        var reactive = new CountingSystem(context);
        var root = new Systems().Add(new Feature("Inner").Add(reactive));
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        // Drops the health gathered above. The count stays 0 only if Execute is not called at all
        // for an empty collector.
        root.ClearReactiveSystems();
        root.Execute();
        Assert.Equal(0, reactive.Runs);

        root.DeactivateReactiveSystems();
        entity.ReplaceHealth(2);
        root.Execute();
        Assert.Equal(0, reactive.Runs);

        root.ActivateReactiveSystems();
        // A fresh change after switching on gives the system something to gather, and the count
        // goes from 0 to 1.
        entity.ReplaceHealth(3);
        root.Execute();
        Assert.Equal(1, reactive.Runs);
    }

    private sealed class NamedFeature : Feature
    {
    }

    private sealed class AllKinds(string name, List<string> log) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => log.Add(name + " init");

        public void Execute() => log.Add(name + " exec");

        public void Cleanup() => log.Add(name + " cleanup");

        public void TearDown() => log.Add(name + " teardown");
    }

    private sealed class ExecuteOnly(string name, List<string> log) : IExecuteSystem
    {
        public void Execute() => log.Add(name + " exec");
    }

    private sealed class CountingSystem(IContext<TestEntity> context) : ReactiveSystem<TestEntity>(context)
    {
        /// <summary>
        /// Counts calls of Execute, not entities, so one call with several entities would still add
        /// 1.
        /// </summary>
        public int Runs { get; private set; }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(AllOf(Health));

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities) => Runs++;
    }
}
