/*
 * Drives the skill queue one frame at a time on a row of three cells, with a scripted skill whose
 * end the test controls. Fill puts items in, StartPhase lets the cells take their skills and
 * raises isItemSkillChecking, and each Step then reports whether the collection was requested. The
 * queue triggers a cell, ScriptedSkill records it, and SkillChecks.CheckSkillAsDone marks its
 * entry in skillsCheckDict so that the queue can go on. The request comes only when no entry is
 * left to wait for.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Skills;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Skills;

/// <summary>The skill phase frame by frame, with stand-in skill systems that finish when the test says so.</summary>
public class SkillQueueTests
{
    /// <summary>Fires boost skills; each triggered cell waits until the test finishes it (or finishes at once).</summary>
    private sealed class ScriptedSkill(Contexts contexts, bool finishAtOnce) : ReactiveSystem<GameEntity>(contexts.game), IItemSkillSystem
    {
        /// <summary>
        /// Triggered cells in firing order, for the test to mark done. It stays empty when skills
        /// finish at once.
        /// </summary>
        public List<GameEntity> Running { get; } = new();

        public List<string> Fired { get; } = new();

        public SkillType SkillType => SkillType.BoostNeighbors;

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.ItemSkillTriggered);

        /// <summary>
        /// hasSkill comes first because the cell may have lost its skill, and then there is no
        /// config to read.
        /// </summary>
        protected override bool Filter(GameEntity entity) => entity.hasSkill && entity.skill.skillConfig.skillType == SkillType;

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var cell in entities)
            {
                Fired.Add(cell.cellItem.cellItemConfig.name);
                // This system runs after the queue in the same frame, so the queue sees the mark
                // only in the next one.
                if (finishAtOnce)
                    SkillChecks.CheckSkillAsDone(contexts, cell);
                else
                    Running.Add(cell);
            }
        }
    }

    private readonly Contexts _contexts = new();
    private readonly ScriptedSkill _scripted;
    private readonly Systems _frame = new();
    private readonly List<GameEntity> _cells;

    /// <summary>
    /// xUnit creates the class through this public constructor; the private one lets a test build a
    /// second set-up whose skills finish at once.
    /// </summary>
    public SkillQueueTests() : this(finishAtOnce: false)
    {
    }

    private SkillQueueTests(bool finishAtOnce)
    {
        _contexts.EnterState(GameState.Gameplay);
        // The pipeline's shared systems with one stand-in skill in place of the real ones.
        _scripted = new ScriptedSkill(_contexts, finishAtOnce);
        // The order of adding is the order of running: skills are removed and handed out before
        // the check reads them, and the queue triggers a cell before the scripted skill looks for
        // it.
        _frame.Add(new SkillsRemoveSystem(_contexts));
        _frame.Add(new SkillsDistributionSystem(_contexts));
        _frame.Add(new ItemSkillsCheckSystem(_contexts));
        // The queue is told which types have a system to fire them. Here that is BoostNeighbors
        // alone, and cells with another type are marked done without a trigger.
        _frame.Add(new ItemSkillQueueSystem(_contexts, new HashSet<SkillType> { _scripted.SkillType }));
        _frame.Add(_scripted);
        _frame.Add(new GameCleanupSystems(_contexts));
        _cells = _contexts.Grid(3, 1);
    }

    private static SkillConfig Skill(SkillType type) => new() { name = type.ToString(), skillType = type };

    /// <summary>
    /// A null type makes an item with no skill at all, while SkillType.None makes one that has a
    /// skill config of that type. The two take different paths: only the second gets an entry in
    /// the map.
    /// </summary>
    private void Fill(int cell, string name, SkillType? type)
    {
        _contexts.Fill(_cells[cell], BoardBuilder.Item(name, skill: type is { } t ? Skill(t) : null));
    }

    /// <summary>One frame; returns whether the points collection was requested in it.</summary>
    private bool Step()
    {
        _frame.Execute();
        // Read between Execute and Cleanup, so the answer does not depend on what the cleanup
        // leaves behind.
        var requested = _contexts.game.isCollectPointsRequest;
        _frame.Cleanup();
        return requested;
    }

    private void StartPhase()
    {
        // The cells need this frame to take their items' skills; the flag goes up after it, so the
        // next Step is the first frame of the phase.
        _frame.Execute();
        _frame.Cleanup();
        _contexts.game.isItemSkillChecking = true;
    }

    [Fact]
    public void ABoardWithoutSkillsRequestsTheCollectionInTheFirstFrame()
    {
        Fill(0, "Plain", null);
        StartPhase();

        Assert.True(Step());
        Assert.False(_contexts.game.isItemSkillChecking);
        Assert.Empty(_contexts.game.skillsCheck.skillsCheckDict);
    }

    /// <summary>
    /// A new SkillType without a system fails here. Both sides are sorted, so the order of the
    /// systems does not matter.
    /// </summary>
    [Fact]
    public void EverySkillTypeHasItsSystemButNoneAndAutoDestroy()
    {
        var handled = new SkillSystem(_contexts).HandledSkills;
        Assert.Equal(Enum.GetValues<SkillType>().Except([SkillType.None, SkillType.AutoDestroy]).Order(), handled.Order());
    }

    /// <summary>
    /// Heal has a system in the real feature but not in this pipeline, so it stands for a known
    /// type that nothing here fires. Two cells are filled to show that one frame settles them all.
    /// </summary>
    [Theory]
    [InlineData(SkillType.None)]
    [InlineData(SkillType.AutoDestroy)]
    [InlineData(SkillType.Heal)]
    public void ASkillThatNoSystemFiresIsMarkedDoneAtOnceAndNeverStopsTheSpin(SkillType type)
    {
        Fill(0, "Unfired", type);
        Fill(1, "Unfired too", type);
        StartPhase();

        Assert.True(Step());
        Assert.All(_contexts.game.skillsCheck.skillsCheckDict.Values, Assert.True);
        Assert.Empty(_scripted.Fired);
    }

    [Fact]
    public void ItemsFireOneAtATimeInGroupOrderEachInTheFrameAfterThePreviousFinished()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Skipped", SkillType.None);
        Fill(2, "B", SkillType.BoostNeighbors);
        StartPhase();

        Assert.False(Step());
        Assert.Equal(["A"], _scripted.Fired);
        // A has not been marked done, so a further frame must neither fire it again nor move on to
        // B.
        Assert.False(Step());
        Assert.Equal(["A"], _scripted.Fired);

        SkillChecks.CheckSkillAsDone(_contexts, _scripted.Running[0]);
        // This frame passes over the None item and fires B, but B is now running, so there is no
        // request yet.
        Assert.False(Step());
        Assert.Equal(["A", "B"], _scripted.Fired);

        SkillChecks.CheckSkillAsDone(_contexts, _scripted.Running[1]);
        Assert.True(Step());
    }

    [Fact]
    public void SkillsThatFinishAtOnceFireInSuccessiveFramesAndTheRequestFollowsInTheNext()
    {
        var quick = new SkillQueueTests(finishAtOnce: true);
        quick.Fill(0, "A", SkillType.BoostNeighbors);
        quick.Fill(1, "B", SkillType.BoostNeighbors);
        quick.Fill(2, "C", SkillType.BoostNeighbors);
        quick.StartPhase();

        // Three items take one frame each and the fourth frame makes the request. ToList runs the
        // steps here; without it they would not have run when Fired is checked.
        var requests = Enumerable.Range(0, 4).Select(_ => quick.Step()).ToList();

        Assert.Equal(["A", "B", "C"], quick._scripted.Fired);
        Assert.Equal([false, false, false, true], requests);
    }

    [Fact]
    public void AnItemTakenOffTheBoardBeforeItsTurnIsDroppedAndEndsThatFramesWalk()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Destroyed", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        _cells[1].RemoveCellItem();
        SkillChecks.CheckSkillAsDone(_contexts, _scripted.Running[0]);

        // Dropping the emptied cell uses up this frame: its entry leaves the map, A's stays, and
        // the request has to wait for the next Step.
        Assert.False(Step());
        Assert.Single(_contexts.game.skillsCheck.skillsCheckDict);
        Assert.True(Step());
        Assert.Equal(["A"], _scripted.Fired);
    }

    /// <summary>
    /// A skill that fires once for several copies relies on this. The finished entry costs no frame
    /// of its own, so the request comes in the very next Step.
    /// </summary>
    [Fact]
    public void AnEntryMarkedDoneBeforeItsTurnIsPassedOver()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Same kind", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        SkillChecks.CheckSkillAsDone(_contexts, _cells[1]);
        SkillChecks.CheckSkillAsDone(_contexts, _scripted.Running[0]);

        Assert.True(Step());
        Assert.Equal(["A"], _scripted.Fired);
    }

    [Fact]
    public void CellsGainTheirItemsSkillAndLoseItWhenEmptiedOrGivenAPlainItem()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "B", SkillType.Heal);
        Step();
        Assert.True(_cells[0].hasSkill);

        _cells[0].RemoveCellItem();
        // The new item replaces B in the same cell, so the old Heal skill must go although the
        // cell never looks empty to the systems.
        Fill(1, "Plain", null);
        Step();

        Assert.False(_cells[0].hasSkill);
        Assert.False(_cells[1].hasSkill);
    }

    [Fact]
    public void MarkingACellDoneKeepsItsPlaceInTheMap()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "B", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        // Marked in reverse on purpose: the keys must still read cell 0, cell 1, since items fire
        // in that order.
        SkillChecks.CheckSkillAsDone(_contexts, _cells[1]);
        SkillChecks.CheckSkillAsDone(_contexts, _cells[0]);

        Assert.Equal([_cells[0], _cells[1]], _contexts.game.skillsCheck.skillsCheckDict.Keys);
    }
}
