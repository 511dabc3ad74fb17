using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.CombatClock;

/// <summary>Every entry into gameplay starts the clock with the run to the first wave.</summary>
public sealed class InitCombatClockSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    protected override void OnEnter(GameState previous) =>
        _contexts.game.ReplaceCombatClock(CombatClockState.PlayerRun, CombatClockState.None);
}
