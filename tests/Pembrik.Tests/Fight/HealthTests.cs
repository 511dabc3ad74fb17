/*
 * Tests how hits, health and death hang together in a fight. WithHealth adds the systems that lead
 * from a damage request to lower health, a kill and, for the player, a revive offer or a lost
 * game, plus the one that sets the animator's hurt amount. Tests raise a request, or set health or
 * isKilled directly to enter that chain halfway, then run frames and read the result.
 */
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Health;

namespace Pembrik.Tests.Fight;

public class HealthTests
{
    private sealed class DamageLog : IAnyDealDamageRequestListener
    {
        public readonly List<int> Amounts = new();

        public void OnAnyDealDamageRequest(GameEntity entity, GameEntity target, int amount) => Amounts.Add(amount);
    }

    private static FightFixture WithHealth(bool videoReady = true)
    {
        var f = new FightFixture();
        f.Ads.Available = videoReady;
        // Added in the order of the chain, so that a hit and the kill it causes both fall in one
        // Frame.
        f.Add(new TakeDamageSystem(f.Contexts));
        f.Add(new KillEntitySystem(f.Contexts));
        f.Add(new LoseByDeathSystem(f.Contexts));
        f.Add(new SetPlayerHurtAmountSystem(f.Contexts));
        return f;
    }

    /// <summary>
    /// Health stops at zero: 3 - 5 leaves 0, not -2. Exactly zero already kills, and a hit of 0
    /// takes nothing but still fires Damaged.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 6, AnimatorParameters.Damaged, false)]
    [InlineData(3, 5, 0, AnimatorParameters.Died, true)]
    [InlineData(3, 3, 0, AnimatorParameters.Died, true)]
    [InlineData(3, 0, 3, AnimatorParameters.Damaged, false)]
    public void AHitOnAnEnemyTakesHealthAndKillsAtZero(int health, int amount, int left, string trigger, bool killed)
    {
        var f = WithHealth();
        var enemy = f.Enemy(health: health);
        f.Game.CreateEntity().AddDealDamageRequest(enemy, amount);

        f.Frame();

        Assert.Equal(left, enemy.health.value);
        Assert.True(FightFixture.Triggered(enemy, trigger), $"{health} - {amount} fires {trigger}");
        Assert.Equal(killed, enemy.isKilled);
        // The counter component may be absent before a first kill, so a missing one reads as 0.
        Assert.Equal(killed ? 1 : 0, f.Game.hasKilledEnemies ? f.Game.killedEnemies.value : 0);
    }

    [Fact]
    public void ASecondHitOnADeadEnemyIsNotASecondKill()
    {
        var f = WithHealth();
        var enemy = f.Enemy(health: 3);
        f.Game.CreateEntity().AddDealDamageRequest(enemy, 5);
        f.Frame();
        f.Game.CreateEntity().AddDealDamageRequest(enemy, 5);
        f.Frame();

        Assert.Equal(1, f.Game.killedEnemies.value);
    }

    [Fact]
    public void AnEnemyWhoseHealthStartsAtZeroIsKilledAtOnce()
    {
        var f = WithHealth();
        // No damage request is raised, so the kill has to come from the health value alone.
        var enemy = f.Enemy(health: 0);

        f.Frame();

        Assert.True(enemy.isKilled);
    }

    [Fact]
    public void RequestsReachTheFrameSListenersAndAreGoneAfterTheFrame()
    {
        var f = new FightFixture();
        f.Add(new TakeDamageSystem(f.Contexts));
        f.Add(new GameEventSystems(f.Contexts));
        var log = new DamageLog();
        f.Game.CreateEntity().AddAnyDealDamageRequestListener(log);
        var enemy = f.Enemy(health: 10);
        // A target without health: TakeDamageSystem has to cope with its request, which still
        // reaches the listener.
        var withoutHealth = f.Game.CreateEntity();
        f.Game.CreateEntity().AddDealDamageRequest(enemy, 4);
        f.Game.CreateEntity().AddDealDamageRequest(withoutHealth, 2);

        f.Frame();

        Assert.Equal(new[] { 2, 4 }, log.Amounts.Order());
        Assert.Empty(f.Game.GetGroup(GameMatcher.DealDamageRequest).GetEntities());
    }

    [Fact]
    public void ThePlayerIsKilledOnlyAfterTheDeathScreenDelay()
    {
        var f = WithHealth();
        var player = f.Player(health: 5);
        f.Game.CreateEntity().AddDealDamageRequest(player, 9);

        // The delay is 1 s in the fixture: at 0.9 s the player is at 0 health but not yet killed,
        // at 1.1 s it is.
        f.Run(0.9f);
        Assert.Equal(0, player.health.value);
        Assert.True(FightFixture.Triggered(player, AnimatorParameters.Died));
        Assert.False(player.isKilled);

        f.Run(0.2f);
        Assert.True(player.isKilled);
    }

    /// <summary>
    /// A revive needs both a ready video and an unused counter; it keeps the state at Gameplay
    /// without a result. With either missing, the game is over as a Failure.
    /// </summary>
    [Theory]
    [InlineData(true, false, GameState.Gameplay, GameSubState.Revive, GameResult.None)]
    [InlineData(true, true, GameState.GameOver, GameSubState.None, GameResult.Failure)]
    [InlineData(false, false, GameState.GameOver, GameSubState.None, GameResult.Failure)]
    public void ThePlayerSDeathOffersOneReviveWhileAVideoIsReady(
        bool videoReady, bool reviveUsed, GameState state, GameSubState subState, GameResult result)
    {
        var f = WithHealth(videoReady);
        f.Game.isReviveCounter = reviveUsed;
        var player = f.Player();

        player.isKilled = true;
        f.Frame();

        Assert.Equal(state, f.GameState.CurrentState);
        Assert.Equal(subState, f.GameState.CurrentSubState);
        Assert.Equal(result, f.GameState.CurrentGameResult);
    }

    [Fact]
    public void ADeathOutsideGameplayChangesNothing()
    {
        // Without a video this death would end the game in Gameplay, so an unchanged state can
        // only be due to the main menu.
        var f = WithHealth(videoReady: false);
        f.GameState.SetState(GameState.MainMenu);
        var player = f.Player();

        player.isKilled = true;
        f.Frame();

        Assert.Equal(GameState.MainMenu, f.GameState.CurrentState);
        Assert.Equal(GameResult.None, f.GameState.CurrentGameResult);
    }

    /// <summary>
    /// The amount is the lost share of health, 1 - health / max: 7 of 21 gives 1 - 1/3 = 2/3.
    /// </summary>
    [Theory]
    [InlineData(21, 21, 0f)]
    [InlineData(7, 21, 2f / 3f)]
    [InlineData(0, 21, 1f)]
    public void ThePlayerSHurtAmountFollowsItsHealth(int health, int max, float hurt)
    {
        var f = WithHealth();
        var player = f.Player(health: 21, maxHealth: max);

        player.ReplaceHealth(health);
        f.Frame();

        Assert.Equal(hurt, player.animator.value.GetFloat(AnimatorParameters.HurtAmount), 5);
    }
}
