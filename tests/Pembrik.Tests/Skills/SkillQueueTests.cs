using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Skills;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Skills;

/// <summary>The skill phase frame by frame, with stand-in skill systems that finish when the test says so.</summary>
public class SkillQueueTests
{
    /// <summary>Fires boost skills; each triggered cell waits until the test finishes it (or finishes at once).</summary>
    private sealed class ScriptedSkill(Contexts contexts, bool finishAtOnce) : ReactiveSystem<GameEntity>(contexts.game), IItemSkillSystem
    {
        public List<GameEntity> Running { get; } = new();

        public List<string> Fired { get; } = new();

        public SkillType SkillType => SkillType.BoostNeighbors;

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.ItemSkillTriggered);

        protected override bool Filter(GameEntity entity) => entity.hasSkill && entity.skill.skillConfig.skillType == SkillType;

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var cell in entities)
            {
                Fired.Add(cell.cellItem.cellItemConfig.name);
                if (finishAtOnce)
                    SkillChecks.CheckSkillAsDone(contexts, cell);
                else
                    Running.Add(cell);
            }
        }
    }

    private readonly Contexts contexts = new();
    private readonly ScriptedSkill scripted;
    private readonly Systems frame = new();
    private readonly List<GameEntity> cells;

    public SkillQueueTests() : this(finishAtOnce: false)
    {
    }

    private SkillQueueTests(bool finishAtOnce)
    {
        contexts.EnterState(GameState.Gameplay);
        // The pipeline's shared systems with one stand-in skill in place of the real ones.
        scripted = new ScriptedSkill(contexts, finishAtOnce);
        frame.Add(new SkillsRemoveSystem(contexts));
        frame.Add(new SkillsDistributionSystem(contexts));
        frame.Add(new ItemSkillsCheckSystem(contexts));
        frame.Add(new ItemSkillQueueSystem(contexts, new HashSet<SkillType> { scripted.SkillType }));
        frame.Add(scripted);
        frame.Add(new GameCleanupSystems(contexts));
        cells = contexts.Grid(3, 1);
    }

    private static SkillConfig Skill(SkillType type) => new() { name = type.ToString(), skillType = type };

    private void Fill(int cell, string name, SkillType? type)
    {
        contexts.Fill(cells[cell], BoardBuilder.Item(name, skill: type is { } t ? Skill(t) : null));
    }

    /// <summary>One frame; returns whether the points collection was requested in it.</summary>
    private bool Step()
    {
        frame.Execute();
        var requested = contexts.game.isCollectPointsRequest;
        frame.Cleanup();
        return requested;
    }

    private void StartPhase()
    {
        frame.Execute();
        frame.Cleanup();
        contexts.game.isItemSkillChecking = true;
    }

    [Fact]
    public void ABoardWithoutSkillsRequestsTheCollectionInTheFirstFrame()
    {
        Fill(0, "Plain", null);
        StartPhase();

        Assert.True(Step());
        Assert.False(contexts.game.isItemSkillChecking);
        Assert.Empty(contexts.game.skillsCheck.skillsCheckDict);
    }

    [Fact]
    public void EverySkillTypeHasItsSystemButNoneAndAutoDestroy()
    {
        var handled = new SkillSystem(contexts).HandledSkills;
        Assert.Equal(Enum.GetValues<SkillType>().Except([SkillType.None, SkillType.AutoDestroy]).Order(), handled.Order());
    }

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
        Assert.All(contexts.game.skillsCheck.skillsCheckDict.Values, Assert.True);
        Assert.Empty(scripted.Fired);
    }

    [Fact]
    public void ItemsFireOneAtATimeInGroupOrderEachInTheFrameAfterThePreviousFinished()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Skipped", SkillType.None);
        Fill(2, "B", SkillType.BoostNeighbors);
        StartPhase();

        Assert.False(Step());
        Assert.Equal(["A"], scripted.Fired);
        Assert.False(Step());
        Assert.Equal(["A"], scripted.Fired);

        SkillChecks.CheckSkillAsDone(contexts, scripted.Running[0]);
        Assert.False(Step());
        Assert.Equal(["A", "B"], scripted.Fired);

        SkillChecks.CheckSkillAsDone(contexts, scripted.Running[1]);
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

        var requests = Enumerable.Range(0, 4).Select(_ => quick.Step()).ToList();

        Assert.Equal(["A", "B", "C"], quick.scripted.Fired);
        Assert.Equal([false, false, false, true], requests);
    }

    [Fact]
    public void AnItemTakenOffTheBoardBeforeItsTurnIsDroppedAndEndsThatFramesWalk()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Destroyed", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        cells[1].RemoveCellItem();
        SkillChecks.CheckSkillAsDone(contexts, scripted.Running[0]);

        Assert.False(Step());
        Assert.Single(contexts.game.skillsCheck.skillsCheckDict);
        Assert.True(Step());
        Assert.Equal(["A"], scripted.Fired);
    }

    [Fact]
    public void AnEntryMarkedDoneBeforeItsTurnIsPassedOver()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "Same kind", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        SkillChecks.CheckSkillAsDone(contexts, cells[1]);
        SkillChecks.CheckSkillAsDone(contexts, scripted.Running[0]);

        Assert.True(Step());
        Assert.Equal(["A"], scripted.Fired);
    }

    [Fact]
    public void CellsGainTheirItemsSkillAndLoseItWhenEmptiedOrGivenAPlainItem()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "B", SkillType.Heal);
        Step();
        Assert.True(cells[0].hasSkill);

        cells[0].RemoveCellItem();
        Fill(1, "Plain", null);
        Step();

        Assert.False(cells[0].hasSkill);
        Assert.False(cells[1].hasSkill);
    }

    [Fact]
    public void MarkingACellDoneKeepsItsPlaceInTheMap()
    {
        Fill(0, "A", SkillType.BoostNeighbors);
        Fill(1, "B", SkillType.BoostNeighbors);
        StartPhase();
        Step();

        SkillChecks.CheckSkillAsDone(contexts, cells[1]);
        SkillChecks.CheckSkillAsDone(contexts, cells[0]);

        Assert.Equal([cells[0], cells[1]], contexts.game.skillsCheck.skillsCheckDict.Keys);
    }
}
