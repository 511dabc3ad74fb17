/*
 * Checks that skipping reactive systems with nothing gathered leaves the visible behaviour of a
 * system group unchanged. A row name picks the scripted changes that World.Change applies before a
 * frame; World.Frame then runs the tree of systems, through the group's own Execute or through
 * RunEveryone. Step and EveryFrame write what happens into their world's log, and the two logs are
 * compared at the end. The systems feed one another through health, position and id, so a change
 * can wake a later system in the same frame or an earlier one in the next. A separate test reads
 * the sleeping state directly.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

/// <summary>
/// A group of systems skips the reactive systems with nothing gathered. Each row plays the same changes on two
/// equal worlds: one run by the group, the other by calling every system in the order of adding, as a group did
/// before it skipped anything. Every run, what it saw and every failure must be the same, frame by frame.
/// </summary>
public class SleepingSystemsTests
{
    /// <summary>
    /// These strings are keys as well as test names: Change matches them letter for letter, so a
    /// row renamed only here would play no changes.
    /// </summary>
    public static TheoryData<string> Rows() =>
    [
        "nothing changes",
        "health added: the chain runs down the order, and back up a frame later",
        "position added: later systems only",
        "id replaced: a nested system wakes an earlier one for the next frame",
        "key replaced: a system gathering its own entity again during its run",
        "position removed: a removed-collector",
        "an entity destroyed while gathered",
        "two systems on one collector",
        "a system added late to a nested group, with entities already gathered",
        "a failing run, then the next frame",
        "a failing run in a nested group, then the next frame",
        "an every-frame system in a nested group changes what an earlier one gathers",
        "reactive systems cleared, switched off and on",
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void SkippingTheEmptyOnesChangesNoRunOfAnySystem(string row)
    {
        var skipping = new World();
        var everyone = new World();

        // Change comes before Frame, so a run sees the changes of its own frame. Eight frames let
        // the feedback settle: a position set on frame 1 gives health 0 through B and C, the loop
        // raises it by one a frame, and A reads 3 and stops on frame 5.
        for (var frame = 0; frame < 8; frame++)
        {
            skipping.Change(row, frame);
            everyone.Change(row, frame);
            skipping.Frame(frame, static root => root.Execute());
            everyone.Frame(frame, RunEveryone);
        }

        Assert.Equal(everyone.Log, skipping.Log);
        // Two empty logs are equal too, so a row that wakes nothing, say through a misspelt name,
        // would otherwise pass.
        if (row != "nothing changes")
        {
            Assert.NotEmpty(skipping.Log);
        }
    }

    [Fact]
    public void AGroupSleepsWhileEachOfItsReactiveSystemsHasNothingGathered()
    {
        var context = NewContext();
        var inner = new Feature("Inner").Add(new CountingSystem(context));
        var root = new Systems().Add(inner);
        // Before its first Execute the group reads as awake, although nothing has been gathered
        // yet.
        Assert.False(root.IsAsleep(0));

        root.Execute();
        Assert.True(root.IsAsleep(0));
        Assert.True(inner.IsAsleep(0));

        // Gathering alone must wake both levels, before anything runs; otherwise the root would
        // skip Inner and the health would go unnoticed.
        context.CreateEntity().AddHealth(1);
        Assert.False(root.IsAsleep(0));
        Assert.False(inner.IsAsleep(0));
        root.Execute();
        Assert.True(root.IsAsleep(0));

        // A system that runs in its own way keeps its group running every frame.
        inner.Add(new Feature("Every").Add(new EveryFrame(new World())));
        // IsAsleep takes a child's index in the order of adding. Here child 0 of Inner sleeps
        // while child 1 stays awake, and that one child is enough to keep Inner awake in the root.
        root.Execute();
        Assert.False(root.IsAsleep(0));
        Assert.True(inner.IsAsleep(0));
        Assert.False(inner.IsAsleep(1));
    }

    // What a group did before it skipped anything: every execute system, in the order of adding.
    private static void RunEveryone(Systems systems)
    {
        foreach (var child in systems.Children)
        {
            // Groups are tested for first, so a nested group is walked child by child and not
            // through its own Execute, which does the skipping under test.
            if (child is Systems nested)
            {
                RunEveryone(nested);
            }
            else if (child is IExecuteSystem execute)
            {
                execute.Execute();
            }
        }
    }

    /// <summary>
    /// Holds a whole copy of the test state: context, system tree, log and frame number. Both
    /// copies create their entities and systems in the same order, so their log lines can be
    /// compared as text.
    /// </summary>
    private sealed class World
    {
        private readonly Context<TestEntity> _context = NewContext();
        private readonly Systems _root = new();
        private readonly Feature _nested = new("Nested");
        private readonly TestEntity _entity;
        /// <summary>
        /// Written by Frame just before the run; during Change it still holds the number of the
        /// previous frame.
        /// </summary>
        private int _frame;

        public World()
        {
            _entity = _context.CreateEntity();
            var position = _context.CreateCollector(AllOf(Position));

            // On health: moves the entity (wakes B, D and the shared pair, all later), up to health 3.
            _root.Add(new Step("A", this, _context.CreateCollector(AllOf(Health)), e =>
            {
                // Step filters nothing out, so an entity can arrive here after losing the
                // component it was gathered for.
                if (!e.HasComponent(Health))
                {
                    return;
                }

                if (e.HealthOf() == 13)
                {
                    throw new InvalidOperationException("health 13");
                }

                // This bound ends the loop from A through B and C back to A: health 0 becomes 1, 2
                // and 3 over three frames, and at 3 no position is set, so B stays idle.
                if (e.HealthOf() < 3)
                {
                    SetPosition(e, e.HealthOf());
                }
            }));
            _root.Add(new Step("B", this, position, e => e.ReplaceId(PositionOf(e))));
            _root.Add(_nested);
            // On id: raises the health, which wakes A, earlier than it.
            _nested.Add(new Step("C", this, _context.CreateCollector(AllOf(Id)), e =>
            {
                if (e.GetComponent(Id) is IdComponent { value: 13 })
                {
                    throw new InvalidOperationException("id 13");
                }

                // Health 5 becomes 6, and an entity without health starts at 0. Either way A has
                // had its turn in this frame and reacts in the next.
                e.ReplaceHealth(e.HasComponent(Health) ? e.HealthOf() + 1 : 0);
            }));
            _nested.Add(new Step("G", this, _context.CreateCollector(AllOf(Key)), _ => { }));
            _root.Add(new Feature("Every").Add(new EveryFrame(this)));
            _root.Add(new Step("D", this, _context.CreateCollector(AllOf(Position).Removed()), _ => { }));
            // On key: replaces its own entity's key during its run until it reads 4.
            _root.Add(new Step("E", this, _context.CreateCollector(AllOf(Key)), e =>
            {
                // IsEnabled comes first because a destroyed entity can still be among those
                // gathered. A key of 0 grows by one a run, and the run that reads 4 writes
                // nothing, which ends the loop.
                if (e.IsEnabled && e.HasComponent(Key) && e.GetComponent(Key) is KeyComponent { value: int n } && n < 4)
                {
                    e.ReplaceKey(n + 1);
                }
            }));
            // F1 and F2 hold the same collector object, so F2 finds it in whatever state F1's run
            // left it.
            var shared = _context.CreateCollector(AllOf(Player));
            _root.Add(new Step("F1", this, shared, _ => { }));
            _root.Add(new Step("F2", this, shared, _ => { }));
        }

        public List<string> Log { get; } = [];

        public int Now => _frame;

        public void Frame(int frame, Action<Systems> run)
        {
            _frame = frame;
            // A failure cuts the frame short but counts as a log entry, so both worlds must fail
            // on the same frame with the same message and then carry on. Other exception types
            // escape and fail the test.
            try
            {
                run(_root);
            }
            catch (InvalidOperationException failure)
            {
                Log.Add(frame + " failed: " + failure.Message);
            }
        }

        public void Change(string row, int frame)
        {
            switch (row, frame)
            {
                case ("health added: the chain runs down the order, and back up a frame later", 0):
                    _entity.AddHealth(0);
                    break;
                case ("position added: later systems only", 1):
                    SetPosition(_entity, 7);
                    break;
                case ("id replaced: a nested system wakes an earlier one for the next frame", 2):
                    // A reads 5 and sets no position; C answers the id with health 6, which A sees
                    // on frame 3.
                    _entity.AddHealth(5);
                    _entity.ReplaceId(1);
                    break;
                case ("key replaced: a system gathering its own entity again during its run", 1):
                    _entity.ReplaceKey(0);
                    break;
                case ("position removed: a removed-collector", 1):
                    SetPosition(_entity, 9);
                    break;
                case ("position removed: a removed-collector", 3):
                    _entity.RemoveComponent(Position);
                    break;
                case ("an entity destroyed while gathered", 1):
                    // The key puts this entity before G and E, and it is gone by the time they
                    // run. The second entity shows whether a live one gathered beside it is still
                    // handled.
                    var doomed = _context.CreateEntity();
                    doomed.ReplaceKey(3);
                    doomed.Destroy();
                    _context.CreateEntity().ReplaceKey(2);
                    break;
                case ("two systems on one collector", 1):
                case ("two systems on one collector", 4):
                    _entity.AddFlag(Player);
                    break;
                case ("two systems on one collector", 2):
                    _entity.RemoveComponent(Player);
                    break;
                case ("a system added late to a nested group, with entities already gathered", 2):
                    // The collector is created before the flag is set, so it already holds the
                    // entity when its system joins the group. A group that took a new child for an
                    // empty one would miss it.
                    var late = new Step("late", this, _context.CreateCollector(AllOf(Player)), _ => { });
                    _entity.AddFlag(Player);
                    _nested.Add(late);
                    break;
                case ("a failing run, then the next frame", 1):
                    // A throws on health 13 before the later systems get their turn, so the key
                    // and the second entity's id have to wait for frame 2.
                    _entity.AddHealth(13);
                    _entity.ReplaceKey(3);
                    _context.CreateEntity().ReplaceId(20);
                    break;
                case ("a failing run in a nested group, then the next frame", 1):
                    // C throws on id 13 before G and E are reached. Key 2 must still wake them on
                    // frame 2, when no new change is made.
                    _entity.ReplaceKey(2);
                    _entity.ReplaceId(13);
                    break;
                case ("a failing run, then the next frame", 2):
                    _entity.ReplaceHealth(1);
                    break;
                case ("reactive systems cleared, switched off and on", 1):
                    _entity.AddHealth(1);
                    // The health gathered just before is dropped here, while the key replaced
                    // afterwards must still be handled.
                    _root.ClearReactiveSystems();
                    _entity.ReplaceKey(3);
                    break;
                case ("reactive systems cleared, switched off and on", 3):
                    _root.DeactivateReactiveSystems();
                    _entity.ReplaceKey(2);
                    _root.ActivateReactiveSystems();
                    _entity.ReplaceHealth(2);
                    break;
            }

            // This row has no case above, because its change has to happen in the middle of a run,
            // made by EveryFrame.
            EveryFrameChange = row == "an every-frame system in a nested group changes what an earlier one gathers";
        }

        public bool EveryFrameChange { get; private set; }

        public TestEntity Entity => _entity;

        private static int PositionOf(TestEntity entity) => ((PositionComponent)entity.GetComponent(Position)).x;

        /// <summary>
        /// Works with or without an existing position. The value is filled in before
        /// ReplaceComponent, so whatever reacts to the replacement finds it complete.
        /// </summary>
        private static void SetPosition(TestEntity entity, int x)
        {
            var component = entity.CreateComponent<PositionComponent>(Position);
            component.x = x;
            entity.ReplaceComponent(Position, component);
        }
    }

    /// <summary>
    /// A reactive system that logs each entity it is handed and then applies the given action. It
    /// takes a ready collector, which lets two steps share one or a test fill one early.
    /// </summary>
    private sealed class Step(string name, World world, ICollector<TestEntity> collector, Action<TestEntity> onEach)
        : ReactiveSystem<TestEntity>(collector)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => throw new NotSupportedException();

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities)
        {
            foreach (var entity in entities)
            {
                // Logged before the action, so the line shows the health the system met, not the
                // one it leaves behind.
                world.Log.Add(world.Now + " " + name + " " + entity + Describe(entity));
                onEach(entity);
            }
        }

        private static string Describe(TestEntity entity) =>
            entity.IsEnabled && entity.HasComponent(Health) ? " health " + entity.HealthOf() : "";
    }

    // Runs every frame; in its row it gives the entity health on frame 2, which the earlier A sees on frame 3.
    private sealed class EveryFrame(World world) : IExecuteSystem
    {
        public void Execute()
        {
            if (world.EveryFrameChange && world.Now == 2)
            {
                world.Log.Add(world.Now + " every-frame gives health");
                world.Entity.ReplaceHealth(1);
            }
        }
    }

    /// <summary>
    /// Does no work when run: the test only needs a system that gathers on health and has nothing
    /// gathered after its run.
    /// </summary>
    private sealed class CountingSystem(IContext<TestEntity> context) : ReactiveSystem<TestEntity>(context)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(AllOf(Health));

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities)
        {
        }
    }
}
