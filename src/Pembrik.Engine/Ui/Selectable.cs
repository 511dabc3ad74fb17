using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A control the pointer can press: it tints its target graphic while pressed or disabled, and takes
/// input only while it and every canvas group above it are interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private Color _normalTint = Color.White;
    private Color _pressedTint = new(200, 200, 200);
    private Color _disabledTint = new(200, 200, 200, 128);
    private UiSystem? _listedIn;
    private bool _groupsAllowInput;
    private int _groupsSeenAt = -1;
    private int _hierarchySeenAt = -1;

    // The tint follows the control's own state at once, and the canvas groups above it through the UI, which tints
    // its enabled controls again only in a frame after a group or the hierarchy changed.
    public bool Interactable
    {
        get => _interactable;
        set => SetAndTint(ref _interactable, value);
    }

    /// <summary>The graphic that shows the control's state; by default the first graphic on its object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set => SetAndTint(ref _targetGraphic, value);
    }

    public Color NormalTint { get => _normalTint; set => SetAndTint(ref _normalTint, value); }
    public Color PressedTint { get => _pressedTint; set => SetAndTint(ref _pressedTint, value); }
    public Color DisabledTint { get => _disabledTint; set => SetAndTint(ref _disabledTint, value); }

    public bool IsPressed { get; private set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllowInput();

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable() || data.Button != Platform.MouseButton.Left) return;
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        RefreshTint();
    }

    protected override void Awake() => _targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        _listedIn = Runtime.Ui;
        _listedIn?.Selectables.Add(this);
        _groupsSeenAt = -1;
        RefreshTint();
    }

    protected override void OnDisable()
    {
        _listedIn?.Selectables.Remove(this);
        _listedIn = null;
        IsPressed = false;
        RefreshTint();
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _listedIn = null;
        _groupsSeenAt = -1;
    }

    /// <summary>
    /// Whether the canvas groups above let input through, worked out again only after a group or the hierarchy
    /// changed: controls are asked every frame, and the walk up to the root is the cost of asking.
    /// </summary>
    private bool GroupsAllowInput()
    {
        if (_listedIn is not { } ui) return CanvasGroup.StateAt(SceneObject).Interactable;
        if (ui.GroupVersion != _groupsSeenAt || ui.HierarchyVersion != _hierarchySeenAt)
        {
            _groupsAllowInput = CanvasGroup.StateAt(SceneObject).Interactable;
            _groupsSeenAt = ui.GroupVersion;
            _hierarchySeenAt = ui.HierarchyVersion;
        }
        return _groupsAllowInput;
    }

    internal void RefreshTint()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }

    private void SetAndTint<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // One not taking part is tinted as it is enabled.
        if (IsActiveAndEnabled) RefreshTint();
    }
}
