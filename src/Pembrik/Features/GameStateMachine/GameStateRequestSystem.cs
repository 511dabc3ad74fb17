using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Applies state change requests. Several requests in one physics step (two buttons in one frame) are applied
/// in the order they were raised, so the last one wins and the state's previous value is the one before it.
/// </summary>
public sealed class GameStateRequestSystem : ReactiveSystem<InputEntity>
{
    private GameStateService _gameStateService = null!;

    public GameStateRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    [Inject]
    public void Init(GameStateService service) => _gameStateService = service;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameStateChangeRequest);

    protected override bool Filter(InputEntity entity) => entity.hasGameStateChangeRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        entities.Sort(RequestOrder.ByCreation);
        foreach (var request in entities)
        {
            _gameStateService.SetState(request.gameStateChangeRequest.newState);
        }
    }
}
