namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// Holds the game's pause for as long as the dialog on screen asks for it, and then gives back the
/// pause state from before the first pausing dialog, so closing a dialog never unpauses a game that
/// was paused by something else.
/// </summary>
public sealed class ModalPause(IPauseFlag pauseFlag)
{
    private bool _holding;
    private bool _pausedBefore;

    public bool IsHolding => _holding;

    public void Apply(bool wantsPause)
    {
        if (wantsPause)
        {
            Hold();
        }
        else
        {
            Release();
        }
    }

    public void Hold()
    {
        if (_holding)
        {
            return;
        }
        _pausedBefore = pauseFlag.IsPaused;
        _holding = true;
        pauseFlag.IsPaused = true;
    }

    public void Release()
    {
        if (!_holding)
        {
            return;
        }
        _holding = false;
        pauseFlag.IsPaused = _pausedBefore;
    }
}
