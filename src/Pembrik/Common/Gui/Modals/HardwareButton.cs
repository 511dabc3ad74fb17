using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// Routes a device key (by default Escape, the back key) to an on-screen button: at the end of the
/// frame the key went down, the first enabled handler with no window above it or an open one takes
/// the press and clicks its button. Subclasses replace <see cref="Clicked"/> to do something else.
/// </summary>
public class HardwareButton : Behaviour
{
    private HardwareButtons? _shared;
    private Window? _window;
    private Button? _button;

    public Key ButtonKeycode { get; set; } = Key.Escape;

    [Inject]
    public void Init(HardwareButtons shared) => _shared = shared;

    protected override void Awake()
    {
        _window = GetComponentInParent<Window>(includeInactive: true);
        _button = GetComponent<Button>();
    }

    protected override void LateUpdate()
    {
        if (_shared == null || !Runtime.Input.IsKeyPressed(ButtonKeycode) || _window is { IsActive: false })
        {
            return;
        }
        if (_shared.TryTake(ButtonKeycode, Runtime.Time.FrameCount))
        {
            Clicked();
        }
    }

    /// <summary>Presses the object's button as a tap would (nothing when it is not interactable).</summary>
    protected virtual void Clicked() => _button?.Press();
}

/// <summary>The back-key handler of a dialog's buttons.</summary>
public sealed class ModalHardwareButton : HardwareButton;
