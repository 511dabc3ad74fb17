using Pembrik.Common.Framework;

namespace Pembrik.Features.Fight.Player;

/// <summary>The player's character: its attack in two halves, its stored stats, its spawn and its heal on an upgrade.</summary>
public class PlayerSystem : InjectableFeature
{
    public PlayerSystem(Contexts contexts)
        : base("Player System")
    {
        Add(new PlayerWeaponChargedRequestProcessingSystem(contexts));
        Add(new PlayerAttackSystem(contexts));
        Add(new PlayerAttackRequestProcessingSystem(contexts));
        Add(new LoadPlayerStatsSystem(contexts));
        Add(new ResetPlayerStatsSystem(contexts));
        Add(new SpawnPlayerSystem(contexts));
        Add(new SavePlayerStatsSystem(contexts));
        Add(new HealthUpgradeReactiveSystem(contexts));
    }
}
