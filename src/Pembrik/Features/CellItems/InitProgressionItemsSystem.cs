using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.CellItems;

/// <summary>
/// On entering gameplay builds the pool of offered items: the level's sets, the sets unlocked by perks, then
/// the level's extra items. Entries are the configs' own, never copies.
/// </summary>
public sealed class InitProgressionItemsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    private PerksService _perksService = null!;

    [Inject]
    public void Init(PerksService perksService) => _perksService = perksService;

    protected override void OnEnter(GameState previous)
    {
        var level = _contexts.meta.hasCurrentLevel ? _contexts.meta.currentLevel.levelConfig : null;
        var pool = new List<WeightedCellItem>();
        if (level != null)
        {
            foreach (var set in level.progressionSets)
                pool.AddRange(set.items);
        }
        foreach (var set in _perksService.GetUnlockedSets())
            pool.AddRange(set.items);
        if (level != null)
            pool.AddRange(level.progressionExtraItems);
        // Replace, not create: entering gameplay again without a level reload must not make a second pool entity.
        _contexts.game.ReplaceProgressionItems(pool);
    }
}
