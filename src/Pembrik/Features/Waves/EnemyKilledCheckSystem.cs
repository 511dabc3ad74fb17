/*
 * Chooses the combat clock's next step at EnemyKilledCheck. Living enemies let the clock progress;
 * otherwise Check either requests the wave's next encounter and returns to PlayerSpin, or hands
 * over to PlayerRunSystem through PlayerRun. Each path moves the clock once.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Waves;

/// <summary>
/// After each attack: while an enemy stands, the fight goes on; otherwise the wave's next encounter steps in,
/// or, with the wave exhausted, the player runs on.
/// </summary>
public sealed class EnemyKilledCheckSystem : CombatClockStepSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _liveEnemies;

    public EnemyKilledCheckSystem(Contexts contexts) : base(contexts, CombatClockState.EnemyKilledCheck)
    {
        _contexts = contexts;
        _liveEnemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies);
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            Check();
    }

    private void Check()
    {
        var game = _contexts.game;
        if (_liveEnemies.Count > 0)
        {
            game.combatClock.ProgressClock(_contexts);
            return;
        }
        var wave = game.hasWave ? game.wave : null;
        var encounters = wave is null ? null : WaveCourse.EncountersOf(_contexts, wave.waveIndex);
        // enemyIndex is the encounter just beaten. With two encounters, index 0 gives next 1,
        // which is spawned; index 1 gives next 2, which fails the count test and leads to the run.
        // Without a wave the run follows too.
        var next = (wave?.enemyIndex ?? -1) + 1;
        if (wave is not null && encounters is not null && next < encounters.Count)
        {
            WaveCourse.RequestSpawn(_contexts, encounters[next]);
            game.ReplaceWave(wave.waveIndex, next);
            game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.EnemyKilledCheck);
            return;
        }
        game.ReplaceCombatClock(CombatClockState.PlayerRun, CombatClockState.EnemyKilledCheck);
    }
}
