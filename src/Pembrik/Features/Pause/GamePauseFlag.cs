using Pembrik.Common.Gui.Modals;

namespace Pembrik.Features.Pause;

/// <summary>The dialogs' pause flag is the game context's unique paused flag.</summary>
public sealed class GamePauseFlag(Contexts contexts) : IPauseFlag
{
    public bool IsPaused
    {
        get => contexts.game.isPaused;
        set => contexts.game.isPaused = value;
    }
}
