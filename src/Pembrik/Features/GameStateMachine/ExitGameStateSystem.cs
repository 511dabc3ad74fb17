using Pembrik.Engine.Ecs;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Base of the systems that act when the game state leaves a given state.</summary>
public abstract class ExitGameStateSystem : ReactiveSystem<MetaEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameState _state;

    protected ExitGameStateSystem(Contexts contexts, GameState state) : base(contexts.meta)
    {
        _contexts = contexts;
        _state = state;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.previous == _state;

    protected override void Execute(List<MetaEntity> entities) => OnExit(entities[0].gameState.current);

    /// <param name="current">The state the game entered.</param>
    protected abstract void OnExit(GameState current);
}
