using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>A reactive system whose one task is to ask the haptic service for a pattern.</summary>
public abstract class HapticReactiveSystem<TEntity>(IContext<TEntity> context) : ReactiveSystem<TEntity>(context)
    where TEntity : class, IEntity
{
    protected IHapticFeedbackService Haptics { get; private set; } = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => Haptics = haptics;
}
