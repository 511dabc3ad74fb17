using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.CellItems;

/// <summary>On entering gameplay the player owns the level's starting items, one draw item per entry.</summary>
public sealed class InitDrawItemsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    protected override void OnEnter(GameState previous)
    {
        if (!_contexts.meta.hasCurrentLevel)
            return;
        foreach (var config in _contexts.meta.currentLevel.levelConfig.availableItems)
            DrawItems.Create(_contexts.game, config);
    }
}
