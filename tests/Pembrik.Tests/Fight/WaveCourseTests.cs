/*
 * Checks the course of a level: what follows a kill check or a run, be it the next encounter, the
 * next wave or the win. WithWaves adds the two systems over a level whose encounters are named by
 * wave and place, so "Enemy 1.0" opens the second wave. Tests put the clock into a state by hand,
 * run frames, and read the spawn requests, the wave position and the clock state that result.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.Characters;
using Pembrik.Features.Waves;

namespace Pembrik.Tests.Fight;

public class WaveCourseTests
{
    /// <summary>
    /// Takes the number of encounters for each wave, so WithWaves(3, 1) has three in the first and
    /// one in the second. No wave position is set, which leaves the level not yet begun; tests
    /// inside a wave set it themselves.
    /// </summary>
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

    /// <summary>
    /// The pattern holds only for exactly one request with this result and state; none, two or a
    /// different one all give false.
    /// </summary>
    private static bool FinishRequested(FightFixture f) =>
        f.Meta.GetGroup(MetaMatcher.FinishLevelRequest).GetEntities() is [{ finishLevelRequest: { result: GameResult.Success, gamestate: GameState.GameOver } }];

    /// <summary>Clears the frame's spawn requests, as the end-of-frame cleanup does.</summary>
    private static void ClearSpawns(FightFixture f)
    {
        foreach (var request in f.Game.GetGroup(GameMatcher.SpawnEnemyRequest).GetEntities())
            request.Destroy();
    }

    [Fact]
    public void ALevelStartsWithARunToTheFirstEncounterAndTheFirstSpin()
    {
        var f = WithWaves(2);
        Enter(f, CombatClockState.PlayerRun);
        f.Frame();
        // The run has begun but its time has not passed, so the hero is running and nothing has
        // spawned yet.
        Assert.True(f.Game.playerEntity!.animator.value.GetBool(AnimatorParameters.Running));
        Assert.Empty(Spawned(f));

        f.Run(f.PlayerConfig.playerRunTime);

        Assert.Equal(["Enemy 0.0"], Spawned(f));
        Assert.Equal((0, 0), (f.Game.wave.waveIndex, f.Game.wave.enemyIndex));
        // Before the first spin the run leads straight to spinning. The run after a finished wave,
        // further down, ends in ItemPick instead.
        Assert.Equal(CombatClockState.PlayerSpin, Clock(f));
        Assert.False(f.Game.playerEntity!.animator.value.GetBool(AnimatorParameters.Running));
    }

    [Fact]
    public void AWaveSEncountersFollowOneAnotherEachWithASpin()
    {
        var f = WithWaves(3, 1);
        f.Game.ReplaceWave(0, 0);
        f.Game.ReplaceSpinCount(4);
        foreach (var expected in new[] { "Enemy 0.1", "Enemy 0.2" })
        {
            ClearSpawns(f);
            // The pass before left the clock in PlayerSpin, so the check has to be entered again,
            // and the old request cleared so that one name is expected each time.
            Enter(f, CombatClockState.EnemyKilledCheck);
            f.Frame();
            Assert.Equal([expected], Spawned(f));
            Assert.Equal(CombatClockState.PlayerSpin, Clock(f));
        }
        // Starting from place 0, two checks lead to place 2, the last of the three encounters.
        Assert.Equal(2, f.Game.wave.enemyIndex);
    }

    [Fact]
    public void WhileAnEnemyStandsTheCheckAsksTheClockToGoOn()
    {
        var f = WithWaves(3);
        f.Game.ReplaceWave(0, 0);
        // With a living enemy present the check must not bring on the next encounter, though two
        // remain in the wave.
        f.Enemy();
        Enter(f, CombatClockState.EnemyKilledCheck);

        f.Frame();

        Assert.Equal(1, f.ClockRequests);
        Assert.Empty(Spawned(f));
        // The check only requests that the clock move and leaves the state itself unchanged.
        Assert.Equal(CombatClockState.EnemyKilledCheck, Clock(f));
    }

    [Fact]
    public void AfterAWaveThatIsNotTheLastTheRunBringsTheNextWaveAndTheItemOffer()
    {
        var f = WithWaves(1, 2);
        f.Game.ReplaceWave(0, 0);
        f.Game.ReplaceSpinCount(3);
        Enter(f, CombatClockState.EnemyKilledCheck);
        f.Frame();
        Assert.Equal(CombatClockState.PlayerRun, Clock(f));

        // The margin of 0.05 seconds carries the run past its end.
        f.Run(f.PlayerConfig.playerRunTime + 0.05f);

        Assert.Equal(["Enemy 1.0"], Spawned(f));
        Assert.Equal((1, 0), (f.Game.wave.waveIndex, f.Game.wave.enemyIndex));
        Assert.Equal(CombatClockState.ItemPick, Clock(f));
        Assert.False(FinishRequested(f));
    }

    [Fact]
    public void EmptyingTheLastWaveWinsTheLevelAtOnce()
    {
        var f = WithWaves(1);
        f.Game.ReplaceWave(0, 0);
        Enter(f, CombatClockState.EnemyKilledCheck);

        f.Frame();
        // Two frames and no run time: the win must not wait until a run would have finished.
        f.Frame();

        Assert.Equal(CombatClockState.PlayerRun, Clock(f));
        Assert.True(FinishRequested(f));
    }

    [Fact]
    public void ARunInterruptedByLeavingGameplayBringsNothing()
    {
        var f = WithWaves(2);
        Enter(f, CombatClockState.PlayerRun);
        f.Frame();

        // Leaves gameplay after the run has begun but before it ends; the wait below outlasts the
        // run, so a run that was still going would show its spawn.
        f.GameState.SetState(GameState.GameOver);
        f.Run(f.PlayerConfig.playerRunTime + 0.1f);

        Assert.Empty(Spawned(f));
        // No position was set at the start, so its absence shows that the run did not enter the
        // first wave.
        Assert.False(f.Game.hasWave);
        Assert.Equal(CombatClockState.PlayerRun, Clock(f));
    }
}
