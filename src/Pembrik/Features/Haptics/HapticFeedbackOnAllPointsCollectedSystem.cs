using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>The round's points totalled are felt as a medium impact.</summary>
public sealed class HapticFeedbackOnAllPointsCollectedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IHapticFeedbackService _haptics = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => _haptics = haptics;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TotalRoundPoints.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTotalRoundPoints && entity.totalRoundPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.MediumImpact);
}
