using Pembrik.Engine.Ecs;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Base of the systems that act when the game state becomes a given state.</summary>
public abstract class EnterGameStateSystem : ReactiveSystem<MetaEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameState _state;

    protected EnterGameStateSystem(Contexts contexts, GameState state) : base(contexts.meta)
    {
        _contexts = contexts;
        _state = state;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == _state;

    protected override void Execute(List<MetaEntity> entities) => OnEnter(entities[0].gameState.previous);

    /// <param name="previous">The state the game left.</param>
    protected abstract void OnEnter(GameState previous);
}
