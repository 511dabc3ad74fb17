using Pembrik.Common.Pools;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Takes every pooled object back before a level is left, so none outlives the level it showed.</summary>
public sealed class CleanObjectPoolSystem : ReactiveSystem<InputEntity>
{
    private IObjectPoolService _pools = null!;

    public CleanObjectPoolSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    [Inject]
    public void Init(IObjectPoolService poolService) => _pools = poolService;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.LoadLevelRequest);

    protected override bool Filter(InputEntity entity) => entity.isLoadLevelRequest;

    protected override void Execute(List<InputEntity> entities) => _pools.Clean();
}
