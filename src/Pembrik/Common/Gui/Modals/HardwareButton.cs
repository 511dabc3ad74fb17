using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// Routes a device key (by default Escape, the back key) to an on-screen button: at the end of the frame the key
/// went down, the topmost enabled handler with no window above it or an open one takes the press and clicks its
/// button. Subclasses replace <see cref="Clicked"/> to do something else.
/// </summary>
public class HardwareButton : Behaviour
{
    private HardwareButtons? _shared;
    private Window? _window;
    private Button? _button;

    public Key ButtonKeycode { get; set; } = Key.Escape;

    /// <summary>
    /// Whether a press of its key would reach it now: enabled, its window (if it has one) open, and its button (if
    /// it has one) shown and clickable, so a popup hidden inside an open window never takes the key.
    /// </summary>
    public virtual bool IsEligible => IsActiveAndEnabled && _window is not { IsActive: false }
        && (_button == null || CanvasGroup.StateAt(SceneObject) is { Alpha: > 0f, Interactable: true });

    /// <summary>How high it is drawn: a panel over another comes later in the layout, across canvases too.</summary>
    public int DrawOrder => (Transform as RectTransform)?.DrawOrder ?? 0;

    [Inject]
    public void Init(HardwareButtons shared)
    {
        _shared = shared;
        if (IsActiveAndEnabled)
        {
            _shared.Add(this);
        }
    }

    protected override void Awake()
    {
        _window = GetComponentInParent<Window>(includeInactive: true);
        _button = GetComponent<Button>();
    }

    protected override void OnEnable() => _shared?.Add(this);

    protected override void OnDisable() => _shared?.Remove(this);

    protected override void LateUpdate()
    {
        if (_shared != null && Runtime.Input.IsKeyPressed(ButtonKeycode) && _shared.TryTake(this, Runtime.Time.FrameCount))
        {
            Clicked();
        }
    }

    /// <summary>Presses the object's button as a click would (nothing when it is not interactable).</summary>
    protected virtual void Clicked() => _button?.Press();
}

/// <summary>The back-key handler of a dialog's buttons.</summary>
public sealed class ModalHardwareButton : HardwareButton;
