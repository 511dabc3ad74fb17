/*
 * Reacts to the game state being set and, when the current state is Gameplay, replaces the reroll
 * expenses with a new map holding 0 for each resource type.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Resources.Round;

/// <summary>Starts every run with no coins spent on rerolls.</summary>
public sealed class ResetRerollExpensesSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetRerollExpensesSystem(Contexts contexts) : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    /// <summary>
    /// The previous state is not looked at, so setting Gameplay again clears the expenses again.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.Gameplay;

    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceRoundRerollExpenses(RoundCoins.Empty());
}
