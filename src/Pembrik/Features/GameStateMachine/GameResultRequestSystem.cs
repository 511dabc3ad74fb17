/*
 * Turns result change requests, raised as input entities by the state service, into the game
 * result. The collector gathers them, and each is passed to the service in turn, so the last one
 * raised decides the result that remains.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Applies result change requests, several in one physics step in the order they were raised.</summary>
public sealed class GameResultRequestSystem : ReactiveSystem<InputEntity>
{
    private GameStateService _gameStateService = null!;

    public GameResultRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    [Inject]
    public void Init(GameStateService service) => _gameStateService = service;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameResultChangeRequest);

    protected override bool Filter(InputEntity entity) => entity.hasGameResultChangeRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        // Sorting by creation index must come first: with Failure raised before Success, Success
        // has to be applied last.
        entities.Sort(RequestOrder.ByCreation);
        foreach (var request in entities)
        {
            _gameStateService.SetGameResult(request.gameResultChangeRequest.newResult);
        }
    }
}
