using Pembrik.Engine.Ecs;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// The base of systems that act when a given state is entered. Of several changes between two runs only the
/// last is seen, so a state entered and left again in between goes unnoticed.
/// </summary>
public abstract class EnterGameStateSystem : ReactiveSystem<MetaEntity>
{
    private readonly GameState state;

    protected EnterGameStateSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        this.state = state;
        Contexts = contexts;
    }

    protected Contexts Contexts { get; }

    /// <param name="previous">The state left to enter this one.</param>
    protected abstract void OnEnter(GameState previous);

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == state;

    protected override void Execute(List<MetaEntity> entities) => OnEnter(entities[0].gameState.previous);
}
