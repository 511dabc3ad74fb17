using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// What every device-key handler of one game shares: the master switch and which key presses have
/// been taken this frame. Bound once in the container, so two games (or two tests) never share it.
/// </summary>
public sealed class HardwareButtons
{
    private readonly Dictionary<Key, int> _takenInFrame = [];

    /// <summary>While false no handler takes a key press.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>
    /// Claims the press of the key in this frame; only the first claim of a frame succeeds, so one
    /// press clicks one handler. Kept per key, so handlers of different keys never cancel each other.
    /// </summary>
    public bool TryTake(Key key, int frame)
    {
        if (!IsActive || (_takenInFrame.TryGetValue(key, out var taken) && taken == frame))
        {
            return false;
        }
        _takenInFrame[key] = frame;
        return true;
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
