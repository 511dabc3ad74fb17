using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Purchases;

/// <summary>
/// A confirmation is handled once: at the end of the frame in which the packs were credited and the views were
/// told, it goes, so nothing credits it again.
/// </summary>
public sealed class DestroyConfirmedIAPSystem(Contexts contexts) : ICleanupSystem
{
    private readonly IGroup<MetaEntity> _confirmations = contexts.meta.GetGroup(MetaMatcher.ConfirmIAP);
    private readonly List<MetaEntity> _buffer = new();

    public void Cleanup()
    {
        foreach (var entity in _confirmations.GetEntities(_buffer))
            entity.Destroy();
    }
}
