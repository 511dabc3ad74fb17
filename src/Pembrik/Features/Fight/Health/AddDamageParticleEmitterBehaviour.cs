using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Fight.Health;

/// <summary>Marks where damage effects would come from: its own place, kept in the meta context.</summary>
public sealed class AddDamageParticleEmitterBehaviour : Behaviour
{
    [Inject]
    public void Init(Contexts contexts) => contexts.meta.ReplaceDamageParticleEmitter(Transform);
}
