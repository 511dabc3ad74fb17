/*
 * Reacts to the game result being set on the meta context and picks the haptic pattern from its
 * value.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Haptics;

/// <summary>A won stage is felt as success, a lost one as failure.</summary>
public sealed class HapticFeedbackOnStageEndSystem(Contexts contexts) : HapticReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameResult.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameResult;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Reads the last collected entity, so a batch plays at most one pattern; a result other
        // than these two, such as None, plays nothing.
        switch (entities[^1].gameResult.value)
        {
            case GameResult.Success:
                Haptics.Haptic(HapticFeedbcakType.Success);
                break;
            case GameResult.Failure:
                Haptics.Haptic(HapticFeedbcakType.Failure);
                break;
        }
    }
}
