using Pembrik.Common.Events;
using Pembrik.Common.Timing;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Windows;

/// <summary>
/// A screen panel shown and hidden through the canvas group on its object; the object stays active,
/// so a closed window keeps its state. It forwards the per-frame update to what is subscribed to it
/// only while it is open, so nested windows are updated only while every window above them is open.
/// </summary>
public sealed class Window : Behaviour, IUpdateable
{
    private CanvasGroup? _canvasGroup;
    private List<IUpdateable>? _updateListeners;
    private BetterEvent<Window>? _openedEvent;
    private BetterEvent<Window>? _closedEvent;
    private UpdateManager? _updateManager;
    private Window? _parentWindow;
    private bool _initialized;

    /// <summary>
    /// Whether the window is open: its group shows at all. A window fading out still counts as open until its
    /// alpha reaches 0, though its group no longer takes touches.
    /// </summary>
    public bool IsActive => CanvasGroup.IsVisible();

    public CanvasGroup CanvasGroup => _canvasGroup ?? throw new InvalidOperationException($"Window '{Name}' has not been initialised.");

    public BetterEvent<Window> Opened => _openedEvent ??= new BetterEvent<Window>(EventCapacity.Default);

    public BetterEvent<Window> Closed => _closedEvent ??= new BetterEvent<Window>(EventCapacity.Default);

    [Inject]
    public void Init([Inject(Optional = true)] UpdateManager? updateManager)
    {
        if (_initialized)
        {
            return;
        }
        _updateManager = updateManager;
        _canvasGroup = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"Window '{Name}' needs a canvas group on its object.");
        FindParentUpdateManager();
        _initialized = true;
    }

    // A window nobody injected still works through its group, only without a per-frame update.
    protected override void Awake()
    {
        if (!_initialized)
        {
            Init(null);
        }
    }

    /// <summary>Shows the window and raises <see cref="Opened"/>, also when it was open already.</summary>
    public void Open()
    {
        SetActive(true);
        _openedEvent?.Invoke(this);
    }

    /// <summary>Hides an open window and raises <see cref="Closed"/>; closing a closed window does nothing.</summary>
    public void Close()
    {
        if (!IsActive)
        {
            return;
        }
        SetActive(false);
        _closedEvent?.Invoke(this);
    }

    /// <summary>Shows or hides without raising anything.</summary>
    public void SetActive(bool isActive)
    {
        CanvasGroup.SetActive(isActive);
    }

    public void Subscribe(IUpdateable listener) => (_updateListeners ??= []).Add(listener);

    public void Unsubscribe(IUpdateable listener) => _updateListeners?.Remove(listener);

    public void UpdateCallback()
    {
        if (!IsActive || _updateListeners == null)
        {
            return;
        }
        // By index over the live list: a listener may unsubscribe itself, or a destroyed child window drop out.
        for (var i = 0; i < _updateListeners.Count; i++)
        {
            var listener = _updateListeners[i];
            listener.UpdateCallback();
            if (i < _updateListeners.Count && !ReferenceEquals(_updateListeners[i], listener))
            {
                i--;
            }
        }
    }

    /// <summary>The nearest window above receives this one's update; without one, the scene's update manager.</summary>
    private void FindParentUpdateManager()
    {
        _parentWindow = Transform.Parent?.SceneObject.GetComponentInParent<Window>(includeInactive: true);
        if (_parentWindow != null)
        {
            _parentWindow.Subscribe(this);
        }
        else
        {
            _updateManager?.Subscribe(this);
        }
    }

    protected override void OnDestroy()
    {
        _updateManager?.UnSubscribe(this);
        // A destroyed child must not be called by the parent window any more.
        _parentWindow?.Unsubscribe(this);
    }
}
