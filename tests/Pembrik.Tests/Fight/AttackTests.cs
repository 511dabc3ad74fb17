/*
 * Checks the attack and movement turns of a fight through the combat clock. A test sets up a
 * FightFixture with the systems it needs, puts the clock into a state, runs frames and reads back
 * animator triggers, damage requests and clock requests. An attack has two halves: entering the
 * state starts it, and an attack request on the attacker lands the hit. The tests raise that
 * request by hand, so each half can be checked on its own.
 */
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Player;

namespace Pembrik.Tests.Fight;

public class AttackTests
{
    private static FightFixture WithAttacks()
    {
        var f = new FightFixture();
        f.Add(new PlayerAttackSystem(f.Contexts));
        f.Add(new PlayerAttackRequestProcessingSystem(f.Contexts));
        f.Add(new EnemyAttackRequestProcessingSystem(f.Contexts));
        f.Add(new EnemyAttackSystem(f.Contexts));
        return f;
    }

    /// <summary>
    /// The previous state is given as None whichever turn is entered.
    /// </summary>
    private static void EnterClock(FightFixture f, CombatClockState state) =>
        f.Game.ReplaceCombatClock(state, CombatClockState.None);

    /// <summary>
    /// Reads the pending requests without consuming them, so it shows what the systems under test
    /// have asked for, not health that has already been lost.
    /// </summary>
    private static List<(GameEntity Target, int Amount)> DamageRequests(FightFixture f) =>
        f.Game.GetGroup(GameMatcher.DealDamageRequest).GetEntities()
            .Select(r => (r.dealDamageRequest.target, r.dealDamageRequest.amount)).ToList();

    /// <summary>
    /// The amount set aside is the smaller of points and health: 25 points against 10 health set
    /// aside 10 and leave 15. With 0 points the component is still there, with value 0, and the
    /// attack goes ahead.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0)]
    [InlineData(4, 10, 4, 0)]
    [InlineData(25, 10, 10, 15)]
    public void TheAttackSetsAsideUpToTheTargetSHealthAndTheHitAddsTheAttack(
        int points, int health, int pending, int pointsLeft)
    {
        var f = WithAttacks();
        var player = f.Player();
        var enemy = f.Enemy(health: health);
        f.Game.ReplaceTotalPoints(points);
        EnterClock(f, CombatClockState.PlayerAttack);

        f.Frame();

        Assert.Equal(pending, enemy.temporaryDamage.value);
        Assert.Equal(pointsLeft, f.Game.totalPoints.value);
        Assert.True(FightFixture.Triggered(player, AnimatorParameters.Attack));

        player.isAttackRequest = true;
        f.Frame();

        Assert.False(player.isAttackRequest);
        Assert.False(enemy.hasTemporaryDamage);
        // The hit turns the amount set aside plus the player's attack into one request and removes
        // the temporary damage, so it cannot count twice.
        Assert.Equal([(enemy, pending + f.Stats.Attack)], DamageRequests(f));
        Assert.Equal(0, f.ClockRequests);
        // The clock may move on only once the attack animation is over; the extra 0.05 s carries
        // the run safely past its end.
        f.Run(f.PlayerConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(1, f.ClockRequests);
    }

    [Fact]
    public void BothHalvesStrikeTheLiveEnemyNearestTheAttackPosition()
    {
        var f = WithAttacks();
        var player = f.Player();
        var far = f.Enemy(x: 4f);
        var near = f.Enemy(x: 2f);
        // The dead enemy is the closest of the three, so a choice by distance alone would pick it.
        var dead = f.Enemy(x: 1.5f);
        dead.isKilled = true;
        f.Game.ReplaceTotalPoints(3);
        EnterClock(f, CombatClockState.PlayerAttack);
        f.Frame();
        player.isAttackRequest = true;
        f.Frame();

        Assert.False(far.hasTemporaryDamage);
        // The 3 points show that the first half chose the same enemy as the second; had they
        // differed, the request would hold the attack alone.
        Assert.Equal([(near, 3 + f.Stats.Attack)], DamageRequests(f));
    }

    [Fact]
    public void WithNoEnemyLeftTheAttackMovesTheClockOnInsteadOfStalling()
    {
        var f = WithAttacks();
        var player = f.Player();
        f.Game.ReplaceTotalPoints(5);
        EnterClock(f, CombatClockState.PlayerAttack);

        f.Frame();

        // The request comes in the same frame, with no animation to wait for, and the points stay
        // unspent.
        Assert.Equal(1, f.ClockRequests);
        Assert.False(FightFixture.Triggered(player, AnimatorParameters.Attack));
        Assert.Equal(5, f.Game.totalPoints.value);
    }

    /// <summary>
    /// Dealt damage is damage minus defence with a floor of 0: 5 - 2 = 3, while 5 - 9 gives 0. A
    /// fully blocked hit still makes a request, with amount 0, and still plays the player's
    /// reaction.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(5, 2, 3)]
    [InlineData(5, 5, 0)]
    [InlineData(5, 9, 0)]
    public void AnEnemyHitDealsItsDamageLessTheDefenceAndNeverBelowZero(int damage, int defence, int dealt)
    {
        var f = WithAttacks();
        f.Stats.Defence = defence;
        var player = f.Player();
        var enemy = f.Enemy(damage: damage);
        EnterClock(f, CombatClockState.EnemyAttack);

        enemy.isAttackRequest = true;
        f.Frame();

        Assert.False(enemy.isAttackRequest);
        Assert.True(FightFixture.Triggered(player, AnimatorParameters.Damaged));
        Assert.Equal([(player, dealt)], DamageRequests(f));
        f.Run(f.EnemyConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(1, f.ClockRequests);
    }

    [Fact]
    public void EveryLiveEnemyAttacksOnTheEnemiesTurn()
    {
        var f = WithAttacks();
        f.Player();
        var first = f.Enemy(x: 1.5f);
        var second = f.Enemy(x: 3f);
        // Placed between the two living enemies, so it must be passed over for being killed and
        // not for its position.
        var dead = f.Enemy(x: 2f);
        dead.isKilled = true;
        EnterClock(f, CombatClockState.EnemyAttack);

        f.Frame();

        Assert.True(FightFixture.Triggered(first, AnimatorParameters.Attack));
        Assert.True(FightFixture.Triggered(second, AnimatorParameters.Attack));
        Assert.False(FightFixture.Triggered(dead, AnimatorParameters.Attack));
    }

    [Fact]
    public void EnemiesOutOfReachStepCloserAndTheClockMovesOnAfterTheyRest()
    {
        var f = new FightFixture();
        f.Add(new MoveEnemySystem(f.Contexts));
        // The three starting places cover the cases: 9 walks to 6, 6 walks to 4.5, and 1.5 is
        // close enough to stay where it is.
        var beyond = f.Enemy(x: 9f);
        var stepping = f.Enemy(x: 6f);
        var inReach = f.Enemy(x: 1.5f);
        EnterClock(f, CombatClockState.EnemyMove);

        f.Frame();
        Assert.True(beyond.animator.value.GetBool(AnimatorParameters.IsMoving));
        Assert.False(inReach.animator.value.GetBool(AnimatorParameters.IsMoving));
        // The clock waits for the last walker's travel (1.5 / 4 s) plus a rest of 0.5 s.
        f.Run(0.8f);
        Assert.Equal(0, f.ClockRequests);
        // Travel and rest come to 0.375 + 0.5 = 0.875 s, so the request is still missing after
        // about 0.8 s and present after about 1 s.
        f.Run(0.2f);
        Assert.Equal(1, f.ClockRequests);
        Assert.Equal(6f, beyond.transform.instance.Position.X, 3);
        Assert.Equal(4.5f, stepping.transform.instance.Position.X, 3);
        Assert.Equal(1.5f, inReach.transform.instance.Position.X, 3);
        Assert.False(beyond.animator.value.GetBool(AnimatorParameters.IsMoving));
    }
}
