/*
 * Waits for a CharacterProgression change in the meta context and writes the maximum from
 * IFightStats to the player in the game context, as both health and maximum.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Fight.Player;

/// <summary>A change of the character's progression heals the player to the new maximum.</summary>
public sealed class HealthUpgradeReactiveSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private IFightStats _stats = null!;

    public HealthUpgradeReactiveSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(IFightStats stats) => _stats = stats;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CharacterProgression.Added());

    /// <summary>
    /// The test looks at the game context, not at the changed entity: without a player the change
    /// is dropped, as there is nobody to heal.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => _contexts.game.playerEntity is not null;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (_contexts.game.playerEntity is not { } player)
            return;
        var max = _stats.GetMaxHealth();
        player.ReplaceHealth(max);
        player.ReplaceMaxHealth(max);
    }
}
