/*
 * Plays a fight turn by turn against the real combat clock and checks where the clock stands after
 * each step. The constructor registers the fight systems, sets a level of one wave with two
 * encounters and puts the clock on the player's spin. Each test then adds its own fighters and
 * drives the turn through two helpers: PointsCollected ends the spin, and Hit stands for the
 * moment an attack animation connects. Between them Frame and Run let the systems react and the
 * animation times pass.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Waves;
using S = Pembrik.Model.Types.CombatClockState;

namespace Pembrik.Tests.Fight;

/// <summary>
/// One turn of the fight through the real combat clock, with the systems in the roots' order. The spin's points
/// and the characters' animation hits are played by the test, as the spin feature and the animators would.
/// </summary>
public class WholeTurnTests
{
    private readonly FightFixture _f = new();

    public WholeTurnTests()
    {
        _f.Add(new PlayerAttackSystem(_f.Contexts));
        _f.Add(new PlayerAttackRequestProcessingSystem(_f.Contexts));
        _f.Add(new TakeDamageSystem(_f.Contexts));
        _f.Add(new KillEntitySystem(_f.Contexts));
        _f.Add(new LoseByDeathSystem(_f.Contexts));
        _f.Add(new EnemyKilledCheckSystem(_f.Contexts));
        _f.Add(new PlayerRunSystem(_f.Contexts));
        _f.Add(new CombatClockSystem(_f.Contexts));
        _f.Add(new EnemyAttackRequestProcessingSystem(_f.Contexts));
        _f.Add(new EnemyAttackSystem(_f.Contexts));
        _f.Add(new GameCleanupSystems(_f.Contexts));

        // Two encounters are needed: the first kill must have a second one to move on to, which
        // the test sees as the enemy index going from 0 to 1.
        var wave = new WaveConfig { name = "Wave", content = [new Encounter { enemy = "Slime" }, new Encounter { enemy = "Bat" }] };
        _f.Meta.ReplaceCurrentLevel(0, new LevelConfig { name = "Level", waves = [wave] });
        _f.Game.ReplaceSpinCount(1);
        _f.Game.ReplaceWave(0, 0);
        _f.Game.ReplaceCombatClock(S.PlayerSpin, S.ItemPick);
    }

    private S Clock => _f.Game.combatClock.current;

    /// <summary>
    /// Replaces the pool instead of adding to it, so points left over from an earlier hit do not
    /// count towards the next one. The clock is progressed by hand because no spin feature runs
    /// here.
    /// </summary>
    private void PointsCollected(int points)
    {
        _f.Game.ReplaceTotalPoints(points);
        _f.Game.combatClock.ProgressClock(_f.Contexts);
        _f.Frame();
    }

    private void Hit(GameEntity attacker)
    {
        attacker.isAttackRequest = true;
        _f.Frame();
    }

    [Fact]
    public void AKillBringsTheNextEncounterAndAStandingEnemyStrikesBackBeforeTheOffer()
    {
        var player = _f.Player(health: 21);
        var slime = _f.Enemy(health: 10, damage: 3);

        // Of the 12 points the slime's 10 health takes 10 as pending damage, and 2 stay in the
        // pool. The damage only lands with the player's hit below.
        PointsCollected(12);
        Assert.Equal(S.PlayerAttack, Clock);
        _f.Frame();
        Assert.Equal((10, 2), (slime.temporaryDamage.value, _f.Game.totalPoints.value));

        Hit(player);
        Assert.True(slime.isKilled);
        _f.Run(_f.PlayerConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.PlayerSpin, Clock);
        Assert.Equal((0, 1), (_f.Game.wave.waveIndex, _f.Game.wave.enemyIndex));

        var bat = _f.Enemy(health: 10, damage: 3);
        PointsCollected(1);
        _f.Frame();
        Hit(player);
        // The bat survives, since 1 point and the hero's attack stat are all that is taken from
        // its 10 health. That is the case in which the enemy gets its turn.
        Assert.Equal(10 - 1 - _f.Stats.Attack, bat.health.value);
        _f.Run(_f.PlayerConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.EnemyAttack, Clock);
        Assert.Equal(S.EnemyKilledCheck, _f.Game.combatClock.previous);
        Assert.True(FightFixture.Triggered(bat, AnimatorParameters.Attack));

        // The bat's 3 damage brings the hero from 21 to 18. The clock moves to the item pick only
        // after the enemy's own attack animation has run out.
        Hit(bat);
        _f.Frame();
        Assert.Equal(18, player.health.value);
        _f.Run(_f.EnemyConfig.attackAnimationDuration + 0.05f);
        Assert.Equal(S.ItemPick, Clock);

        var offer = new ItemOffer();
        offer.Open([new CellItemConfig { displayName = "Sword" }]);
        Assert.True(offer.TryAnswer());
        new ItemChoiceRules(_f.Contexts, _f.GameState).Choose(offer.Items[0]);
        _f.Frame();
        Assert.Equal(S.PlayerSpin, Clock);
    }

    [Fact]
    public void TheClockStandsStillFromTheFatalHitOn()
    {
        var player = _f.Player(health: 2);
        var slime = _f.Enemy(health: 10, damage: 5);
        _f.Ads.Available = false;
        // Starts right at the enemy's turn, with 5 damage against 2 health, so the first hit is
        // fatal.
        _f.Game.ReplaceCombatClock(S.EnemyAttack, S.PlayerAttack);
        _f.Frame();

        Hit(slime);
        _f.Frame();
        _f.Run(_f.PlayerConfig.deathEndScreenDelay + 0.1f);

        Assert.True(player.isKilled);
        Assert.Equal(GameState.GameOver, _f.GameState.CurrentState);
        Assert.True(S.EnemyAttack == Clock, "the enemy's hit asked for the item pick, but the hero had already fallen");
    }
}
