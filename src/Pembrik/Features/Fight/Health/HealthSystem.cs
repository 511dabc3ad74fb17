using Pembrik.Common.Framework;

namespace Pembrik.Features.Fight.Health;

/// <summary>Damage, kills and the player's death, in that order.</summary>
public class HealthSystem : InjectableFeature
{
    public HealthSystem(Contexts contexts)
        : base("Health System")
    {
        Add(new TakeDamageSystem(contexts));
        Add(new KillEntitySystem(contexts));
        Add(new LoseByDeathSystem(contexts));
        Add(new SetPlayerHurtAmountSystem(contexts));
    }
}
