using Pembrik.Engine.Ecs;

namespace Pembrik.Features.GameStateMachine;

/// <summary>The base of systems that act when a given state is left.</summary>
public abstract class ExitGameStateSystem : ReactiveSystem<MetaEntity>
{
    private readonly GameState state;

    protected ExitGameStateSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        this.state = state;
        Contexts = contexts;
    }

    protected Contexts Contexts { get; }

    /// <param name="current">The state entered on leaving this one.</param>
    protected abstract void OnExit(GameState current);

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.previous == state;

    protected override void Execute(List<MetaEntity> entities) => OnExit(entities[0].gameState.current);
}
