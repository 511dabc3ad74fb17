/*
 * On entering the Gameplay state, sets the game context's remaining free rerolls from the perks
 * that count.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>Every run starts with the free rerolls its perks give.</summary>
public sealed class SetFreeRerollsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    private PerksService _perksService = null!;

    [Inject]
    public void Init(PerksService perksService) => _perksService = perksService;

    /// <summary>
    /// Replacing the number, not adding to it, drops rerolls left from an earlier run. Perks worth
    /// 1 and 2 give 0 + 1 + 2 = 3, and the cast cuts off any fraction.
    /// </summary>
    protected override void OnEnter(GameState previous) =>
        _contexts.game.ReplaceFreeRerollsRemaining((int)_perksService.GetCurrentUpgradeValue(BoostType.FreeReroll));
}
