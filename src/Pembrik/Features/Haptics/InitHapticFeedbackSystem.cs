/*
 * Copies the stored vibration switch into the meta context at initialization, so
 * PackageHapticFeedbackService reads a flag instead of storage.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>Restores the player's choice to switch vibration off.</summary>
public sealed class InitHapticFeedbackSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    /// <summary>
    /// A missing key gives false, leaving vibration on.
    /// </summary>
    public void Initialize() => contexts.meta.isHapticDisabled = _storage.GetBool(HapticStorageKeys.HapticDisabled, false);
}
