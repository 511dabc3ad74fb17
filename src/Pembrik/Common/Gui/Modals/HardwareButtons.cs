using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// What every device-key handler of one game shares: the master switch, the enabled handlers, and which of them
/// takes this frame's press. Bound once in the container, so two games (or two tests) never share it.
/// </summary>
public sealed class HardwareButtons
{
    private readonly List<HardwareButton> _handlers = [];
    private readonly Dictionary<Key, (int Frame, HardwareButton? Taker)> _takers = [];

    /// <summary>While false no handler takes a key press.</summary>
    public bool IsActive { get; set; } = true;

    internal void Add(HardwareButton handler)
    {
        if (!_handlers.Contains(handler))
        {
            _handlers.Add(handler);
        }
    }

    internal void Remove(HardwareButton handler) => _handlers.Remove(handler);

    /// <summary>
    /// Whether the handler takes the press of its key in this frame. One press goes to one handler: the topmost
    /// eligible one, so a panel's close button takes the key over the screen under it, whatever order the
    /// handlers run in (of equally high ones, the first enabled). Kept per key, so handlers of different keys
    /// never cancel each other.
    /// </summary>
    public bool TryTake(HardwareButton handler, int frame)
    {
        var key = handler.ButtonKeycode;
        if (!IsActive)
        {
            return false;
        }
        if (!_takers.TryGetValue(key, out var taker) || taker.Frame != frame)
        {
            taker = (frame, Topmost(key));
        }
        if (taker.Taker != handler)
        {
            _takers[key] = taker;
            return false;
        }
        _takers[key] = (frame, null);
        return true;
    }

    private HardwareButton? Topmost(Key key)
    {
        HardwareButton? top = null;
        foreach (var handler in _handlers)
        {
            if (handler.ButtonKeycode == key && handler.IsEligible && (top == null || handler.DrawOrder > top.DrawOrder))
            {
                top = handler;
            }
        }
        return top;
    }

    /// <summary>Binds the shared state unless a parent container has it already.</summary>
    public static void Install(DiContainer container)
    {
        if (!container.HasBinding<HardwareButtons>())
        {
            container.Bind<HardwareButtons>().AsSingle();
        }
    }
}
