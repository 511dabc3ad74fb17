/*
 * Checks the order of the fight's steps twice: first as the plain function
 * CombatClockTransitions.Next, then as CombatClockSystem running on real contexts. The function
 * takes the current and previous state, the points left and the spin count. The system tests post
 * requests with Request and let Frame answer them. xUnit builds a new instance for each case, so
 * every test starts with a clock that has just entered PlayerRun.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Features.CombatClock;
using Pembrik.Tests.Support;
using S = Pembrik.Model.Types.CombatClockState;

namespace Pembrik.Tests.CombatClock;

public class CombatClockTests
{
    /// <summary>
    /// The previous state matters after PlayerAttack: with 0 points it leads to ItemPick when
    /// coming from EnemyAttack, but to EnemyKilledCheck when coming from PlayerSpin. Null points
    /// count like 0 in the killed check, and an unknown state such as 42 falls back to None.
    /// </summary>
    [Theory]
    [InlineData(S.None, S.None, null, S.PlayerRun)]
    [InlineData(S.PlayerSpin, S.ItemPick, 5, S.PlayerAttack)]
    [InlineData(S.PlayerAttack, S.EnemyAttack, 0, S.ItemPick)]
    [InlineData(S.PlayerAttack, S.EnemyAttack, 3, S.EnemyKilledCheck)]
    [InlineData(S.PlayerAttack, S.PlayerSpin, 0, S.EnemyKilledCheck)]
    [InlineData(S.EnemyKilledCheck, S.PlayerAttack, 1, S.PlayerAttack)]
    [InlineData(S.EnemyKilledCheck, S.PlayerAttack, 0, S.EnemyAttack)]
    [InlineData(S.EnemyKilledCheck, S.PlayerAttack, null, S.EnemyAttack)]
    [InlineData(S.EnemyMove, S.None, 0, S.None)]
    [InlineData(S.EnemyAttack, S.EnemyKilledCheck, 0, S.ItemPick)]
    [InlineData(S.ItemPick, S.EnemyAttack, 0, S.PlayerSpin)]
    [InlineData(S.PlayerRun, S.None, 0, S.ItemPick)]
    [InlineData((S)42, S.None, 0, S.None)]
    public void AfterTheFirstSpinTheClockFollowsItsTable(S current, S previous, int? points, S expected)
    {
        Assert.Equal(expected, CombatClockTransitions.Next(current, previous, points, spinCount: 1));
    }

    /// <summary>
    /// The two exceptions are PlayerAttack after EnemyAttack without points, and EnemyKilledCheck
    /// with points left; both give the same step as after the first spin.
    /// </summary>
    [Theory]
    [InlineData(S.None, S.None, 0, S.PlayerSpin)]
    [InlineData(S.PlayerRun, S.None, 0, S.PlayerSpin)]
    [InlineData(S.EnemyAttack, S.None, 0, S.PlayerSpin)]
    [InlineData(S.PlayerAttack, S.EnemyAttack, 0, S.ItemPick)]
    [InlineData(S.EnemyKilledCheck, S.None, 2, S.PlayerAttack)]
    public void BeforeTheFirstSpinEveryStepLeadsToTheSpinExceptTheTwoImmediateOnes(S current, S previous, int? points, S expected)
    {
        Assert.Equal(expected, CombatClockTransitions.Next(current, previous, points, spinCount: 0));
    }

    private readonly Contexts _contexts = new();
    private readonly Systems _clock;

    public CombatClockTests()
    {
        _clock = new Systems().Add(new CombatClockSystem(_contexts)).Add(new GameCleanupSystems(_contexts));
        // With a spin count of 0 the step after PlayerRun would be PlayerSpin instead of ItemPick,
        // and the two-step test would end elsewhere.
        _contexts.game.ReplaceSpinCount(1);
        _contexts.EnterState(GameState.Gameplay);
        Frame();
    }

    private void Frame()
    {
        // Cleanup runs last, so whatever it removes has still been seen by Execute.
        _clock.Execute();
        _clock.Cleanup();
    }

    private void Request(int times = 1)
    {
        for (var i = 0; i < times; i++)
            _contexts.game.combatClock.ProgressClock(_contexts);
    }

    [Fact]
    public void EnteringGameplayStartsWithTheRun()
    {
        Assert.Equal(S.PlayerRun, _contexts.game.combatClock.current);
        Assert.Equal(S.None, _contexts.game.combatClock.previous);
    }

    [Fact]
    public void TwoRequestsInOneFrameMakeTwoSteps()
    {
        // Both requests are answered one after the other, from PlayerRun to ItemPick and on to
        // PlayerSpin, and none is left for the next frame.
        Request(2);
        Frame();

        Assert.Equal(S.PlayerSpin, _contexts.game.combatClock.current);
        Assert.Equal(S.ItemPick, _contexts.game.combatClock.previous);
        Assert.Empty(_contexts.game.GetGroup(GameMatcher.ProgressCombatClockRequest).GetEntities());
    }

    [Fact]
    public void RequestsOutsideGameplayOrWhileThePlayerIsDownChangeNothing()
    {
        _contexts.EnterState(GameState.MainMenu);
        Request();
        Frame();
        Assert.Equal(S.PlayerRun, _contexts.game.combatClock.current);
        // The refused request is dropped as well; if kept, it would move the clock once Gameplay
        // is entered again.
        Assert.Empty(_contexts.game.GetGroup(GameMatcher.ProgressCombatClockRequest).GetEntities());

        _contexts.EnterState(GameState.Gameplay);
        Frame();
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        // For a living player the same request would lead from PlayerRun to ItemPick.
        player.isKilled = true;
        Request();
        Frame();
        Assert.Equal(S.PlayerRun, _contexts.game.combatClock.current);
    }
}
