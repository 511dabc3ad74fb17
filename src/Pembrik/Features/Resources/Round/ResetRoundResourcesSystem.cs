/*
 * Reacts to the game state being set and, when the current state is Gameplay, replaces the run's
 * tally with a newly built map.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Resources.Round;

/// <summary>Starts every run with an empty tally.</summary>
public sealed class ResetRoundResourcesSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetRoundResourcesSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.Gameplay;

    /// <summary>
    /// Keys and gems go back to 0 along with the coins, as the empty map lists every resource type.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceRoundResources(RoundCoins.Empty());
}
