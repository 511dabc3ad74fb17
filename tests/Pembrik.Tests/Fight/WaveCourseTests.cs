using Pembrik.Features.CombatClock;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Characters;
using Pembrik.Content.Configs;
using Pembrik.Features.Waves;

namespace Pembrik.Tests.Fight;

public class WaveCourseTests
{
    private static FightFixture WithWaves(params int[] encountersPerWave)
    {
        var f = new FightFixture();
        f.Add(new EnemyKilledCheckSystem(f.Contexts));
        f.Add(new PlayerRunSystem(f.Contexts));
        var level = new LevelConfig { name = "Test level" };
        for (var w = 0; w < encountersPerWave.Length; w++)
        {
            var wave = new WaveConfig { name = $"Wave {w}" };
            for (var e = 0; e < encountersPerWave[w]; e++)
                wave.content.Add(new Encounter { enemy = $"Enemy {w}.{e}" });
            level.waves.Add(wave);
        }
        f.Meta.ReplaceCurrentLevel(0, level);
        f.Game.ReplaceSpinCount(0);
        f.Player();
        return f;
    }

    private static CombatClockState Clock(FightFixture f) => f.Game.combatClock.current;

    private static List<string> Spawned(FightFixture f) =>
        f.Game.GetGroup(GameMatcher.SpawnEnemyRequest).GetEntities().Select(r => r.spawnEnemyRequest.value.enemy).ToList();

    private static void Enter(FightFixture f, CombatClockState state) => f.Game.ReplaceCombatClock(state, CombatClockState.None);

    private static bool FinishRequested(FightFixture f) =>
        f.Meta.GetGroup(MetaMatcher.FinishLevelRequest).GetEntities() is [{ finishLevelRequest: { result: GameResult.Success, gamestate: GameState.GameOver } }];

    /// <summary>Clears the frame's spawn requests, as the end-of-frame cleanup does.</summary>
    private static void ClearSpawns(FightFixture f)
    {
        foreach (var request in f.Game.GetGroup(GameMatcher.SpawnEnemyRequest).GetEntities())
            request.Destroy();
    }

    [Fact]
    public void A_level_starts_with_a_run_to_the_first_encounter_and_the_first_spin()
    {
        var f = WithWaves(2);
        Enter(f, CombatClockState.PlayerRun);
        f.Frame();
        Assert.True(f.Game.playerEntity!.animator.value.GetBool(AnimatorParameters.Running));
        Assert.Empty(Spawned(f));

        f.Run(f.PlayerConfig.playerRunTime);

        Assert.Equal(["Enemy 0.0"], Spawned(f));
        Assert.Equal((0, 0), (f.Game.wave.waveIndex, f.Game.wave.enemyIndex));
        Assert.Equal(CombatClockState.PlayerSpin, Clock(f));
        Assert.False(f.Game.playerEntity!.animator.value.GetBool(AnimatorParameters.Running));
    }

    [Fact]
    public void A_wave_s_encounters_follow_one_another_each_with_a_spin()
    {
        var f = WithWaves(3, 1);
        f.Game.ReplaceWave(0, 0);
        f.Game.ReplaceSpinCount(4);
        foreach (var expected in new[] { "Enemy 0.1", "Enemy 0.2" })
        {
            ClearSpawns(f);
            Enter(f, CombatClockState.EnemyKilledCheck);
            f.Frame();
            Assert.Equal([expected], Spawned(f));
            Assert.Equal(CombatClockState.PlayerSpin, Clock(f));
        }
        Assert.Equal(2, f.Game.wave.enemyIndex);
    }

    [Fact]
    public void While_an_enemy_stands_the_check_asks_the_clock_to_go_on()
    {
        var f = WithWaves(3);
        f.Game.ReplaceWave(0, 0);
        f.Enemy();
        Enter(f, CombatClockState.EnemyKilledCheck);

        f.Frame();

        Assert.Equal(1, f.ClockRequests);
        Assert.Empty(Spawned(f));
        Assert.Equal(CombatClockState.EnemyKilledCheck, Clock(f));
    }

    [Fact]
    public void After_a_wave_that_is_not_the_last_the_run_brings_the_next_wave_and_the_item_offer()
    {
        var f = WithWaves(1, 2);
        f.Game.ReplaceWave(0, 0);
        f.Game.ReplaceSpinCount(3);
        Enter(f, CombatClockState.EnemyKilledCheck);
        f.Frame();
        Assert.Equal(CombatClockState.PlayerRun, Clock(f));

        f.Run(f.PlayerConfig.playerRunTime + 0.05f);

        Assert.Equal(["Enemy 1.0"], Spawned(f));
        Assert.Equal((1, 0), (f.Game.wave.waveIndex, f.Game.wave.enemyIndex));
        Assert.Equal(CombatClockState.ItemPick, Clock(f));
        Assert.False(FinishRequested(f));
    }

    [Fact]
    public void Emptying_the_last_wave_wins_the_level_at_once()
    {
        var f = WithWaves(1);
        f.Game.ReplaceWave(0, 0);
        Enter(f, CombatClockState.EnemyKilledCheck);

        f.Frame();
        f.Frame();

        Assert.Equal(CombatClockState.PlayerRun, Clock(f));
        Assert.True(FinishRequested(f));
    }

    [Fact]
    public void A_run_interrupted_by_leaving_gameplay_brings_nothing()
    {
        var f = WithWaves(2);
        Enter(f, CombatClockState.PlayerRun);
        f.Frame();

        f.GameState.SetState(GameState.GameOver);
        f.Run(f.PlayerConfig.playerRunTime + 0.1f);

        Assert.Empty(Spawned(f));
        Assert.False(f.Game.hasWave);
        Assert.Equal(CombatClockState.PlayerRun, Clock(f));
    }
}
