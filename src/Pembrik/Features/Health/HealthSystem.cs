using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Health;

/// <summary>Damage, kills and the player's death, in that order.</summary>
public sealed class HealthSystem : Feature
{
    public HealthSystem(Contexts contexts) : base(nameof(HealthSystem))
    {
        Add(new TakeDamageSystem(contexts));
        Add(new KillEntitySystem(contexts));
        Add(new LoseByDeathSystem(contexts));
        Add(new SetPlayerHurtAmountSystem(contexts));
    }
}
