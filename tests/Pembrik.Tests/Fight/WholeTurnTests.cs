using Pembrik.Content.Configs;
using Pembrik.Features.CombatClock;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Characters;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Waves;
using S = Pembrik.Features.CombatClock.CombatClockState;

namespace Pembrik.Tests.Fight;

/// <summary>
/// One turn of the fight through the real combat clock, with the systems in the roots' order. The spin's points
/// and the characters' animation hits are played by the test, as the spin feature and the animators would.
/// </summary>
public class WholeTurnTests
{
    private readonly FightFixture f = new();

    public WholeTurnTests()
    {
        f.Add(new PlayerAttackSystem(f.Contexts));
        f.Add(new PlayerAttackRequestProcessingSystem(f.Contexts));
        f.Add(new TakeDamageSystem(f.Contexts));
        f.Add(new KillEntitySystem(f.Contexts));
        f.Add(new LoseByDeathSystem(f.Contexts));
        f.Add(new EnemyKilledCheckSystem(f.Contexts));
        f.Add(new PlayerRunSystem(f.Contexts));
        f.Add(new CombatClockSystem(f.Contexts));
        f.Add(new EnemyAttackRequestProcessingSystem(f.Contexts));
        f.Add(new EnemyAttackSystem(f.Contexts));
        f.Add(new GameCleanupSystems(f.Contexts));

        var wave = new WaveConfig { name = "Wave", content = [new Encounter { enemy = "Slime" }, new Encounter { enemy = "Bat" }] };
        f.Meta.ReplaceCurrentLevel(0, new LevelConfig { name = "Level", waves = [wave] });
        f.Game.ReplaceSpinCount(1);
        f.Game.ReplaceWave(0, 0);
        f.Game.ReplaceCombatClock(S.PlayerSpin, S.ItemPick);
    }

    private S Clock => f.Game.combatClock.current;

    private void PointsCollected(int points)
    {
        f.Game.ReplaceTotalPoints(points);
        f.Game.combatClock.ProgressClock(f.Contexts);
        f.Frame();
    }

    private void Hit(GameEntity attacker)
    {
        attacker.isAttackRequest = true;
        f.Frame();
    }

    [Fact]
    public void A_kill_brings_the_next_encounter_and_a_standing_enemy_strikes_back_before_the_offer()
    {
        var player = f.Player(health: 21);
        var slime = f.Enemy(health: 10, damage: 3);

        PointsCollected(12);
        Assert.Equal(S.PlayerAttack, Clock);
        f.Frame();
        Assert.Equal((10, 2), (slime.temporaryDamage.value, f.Game.totalPoints.value));

        Hit(player);
        Assert.True(slime.isKilled);
        f.Run(f.PlayerConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.PlayerSpin, Clock);
        Assert.Equal((0, 1), (f.Game.wave.waveIndex, f.Game.wave.enemyIndex));

        var bat = f.Enemy(health: 10, damage: 3);
        PointsCollected(1);
        f.Frame();
        Hit(player);
        Assert.Equal(10 - 1 - f.Stats.Attack, bat.health.value);
        f.Run(f.PlayerConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.EnemyAttack, Clock);
        Assert.Equal(S.EnemyKilledCheck, f.Game.combatClock.previous);
        Assert.True(FightFixture.Triggered(bat, AnimatorParameters.Attack));

        Hit(bat);
        f.Frame();
        Assert.Equal(18, player.health.value);
        f.Run(f.EnemyConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.ItemPick, Clock);

        var offer = new ItemOffer();
        offer.Open([new CellItemConfig { displayName = "Sword" }]);
        Assert.True(offer.TryAnswer());
        new ItemChoiceRules(f.Contexts, f.GameState).Choose(offer.Items[0]);
        f.Frame();
        Assert.Equal(S.PlayerSpin, Clock);
    }

    [Fact]
    public void The_clock_stands_still_while_the_player_is_down()
    {
        var player = f.Player(health: 2);
        var slime = f.Enemy(health: 10, damage: 5);
        f.Ads.Available = false;
        f.Game.ReplaceCombatClock(S.EnemyAttack, S.PlayerAttack);
        f.Frame();

        Hit(slime);
        f.Frame();
        f.Run(f.PlayerConfig.deathEndScreenDelay + 0.1f);

        Assert.True(player.isKilled);
        Assert.Equal(Features.GameStateMachine.GameState.GameOver, f.GameState.CurrentState);
        Assert.Equal(S.ItemPick, Clock);
    }
}
