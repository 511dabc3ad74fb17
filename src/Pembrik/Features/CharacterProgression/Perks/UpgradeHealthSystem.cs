/*
 * Watches the health perk level on the meta context and passes the change on to the player entity
 * on the game context, with the new maximum computed by CharacterProgressionService.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>A new health perk raises the player's maximum health and heals the player to it.</summary>
public sealed class UpgradeHealthSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private CharacterProgressionService _progression = null!;

    [Inject]
    public void Init(CharacterProgressionService progression) => _progression = progression;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.HealthBoostLevel);

    protected override bool Filter(MetaEntity entity) => entity.hasHealthBoostLevel;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Without a player entity the change is dropped here, not queued, so a player created
        // later must get its maximum health elsewhere.
        if (contexts.game.playerEntity is not { } player)
            return;
        var maxHealth = _progression.GetMaxHealth();
        player.ReplaceMaxHealth(maxHealth);
        player.ReplaceHealth(maxHealth);
    }
}
