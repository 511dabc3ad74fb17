namespace Pembrik.Features.GameStateMachine;

/// <summary>Asks for the stored settings to be written when a run ends.</summary>
public sealed class SaveGameOnGameOverSystem : EnterGameStateSystem
{
    public SaveGameOnGameOverSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    protected override void OnEnter(GameState previous) => _contexts.meta.flagSaveRequest = true;
}
