using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Spin;

/// <summary>Every run starts at spin 0.</summary>
public sealed class InitSpinCountSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    // Replace, not create: entering gameplay again without a level reload keeps one spin-count entity.
    protected override void OnEnter(GameState previous) => _contexts.game.ReplaceSpinCount(0);
}
