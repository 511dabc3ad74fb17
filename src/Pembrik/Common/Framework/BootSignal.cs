namespace Pembrik.Common.Framework;

/// <summary>
/// The boot-done event of one running game. It belongs to the game rather than to a static, so several
/// games can boot side by side (tests do) without hearing each other.
/// </summary>
public sealed class BootSignal
{
    private Action? _bootDone = static () => { };

    /// <summary>Handlers run once, in subscription order; one that subscribes after the boot is never called.</summary>
    public event Action BootDone
    {
        add => _bootDone += value;
        remove => _bootDone -= value;
    }

    public bool IsBootDone { get; private set; }

    /// <summary>Raises the event at most once; a handler that throws stops the rest and fails the boot.</summary>
    public void Raise()
    {
        if (IsBootDone)
        {
            return;
        }
        IsBootDone = true;
        _bootDone?.Invoke();
    }
}
