/*
 * Asks the haptic service for a light impact when an Enter contact passes both filters: a detector
 * that exists and a trigger marked collectible. The service must be injected before Execute runs.
 */
using Pembrik.Engine.Injection;
using Pembrik.Features.PhysicsBridge;

namespace Pembrik.Features.Haptics;

/// <summary>Touching a collectible is felt as a light impact, once per pickup.</summary>
public sealed class HapticFeedbackOnTrigerSystem(Contexts contexts) : TriggerReactiveSystem(contexts, CollisionEventType.Enter)
{
    private IHapticFeedbackService _haptics = null!;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => _haptics = haptics;

    protected override bool FilterDetectorEntity(GameEntity detector) => detector != null;

    /// <summary>
    /// The property pattern also rejects a null trigger.
    /// </summary>
    protected override bool FilterTriggerEntity(GameEntity trigger) => trigger is { isCollectible: true };

    protected override void Execute(InputEntity contact, GameEntity detector, GameEntity trigger) =>
        _haptics.Haptic(HapticFeedbcakType.LightImpact);
}
