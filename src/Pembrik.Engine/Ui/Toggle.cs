/*
 * Holds an on/off value that a left click flips while the control is interactable. Clicks go
 * through the IsOn setter, which stores the value and updates the checkmark before calling
 * listeners, so a listener reading IsOn sees the new state.
 */
namespace Pembrik.Engine.Ui;

/// <summary>An on/off switch: a click flips it; its checkmark graphic shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == Platform.MouseButton.Left && IsInteractable()) IsOn = !IsOn;
    }

    protected override void Awake()
    {
        base.Awake();
        // Matches the checkmark to the stored value without notifying listeners.
        SetIsOnWithoutNotify(_isOn);
    }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        // A new event keeps listeners added to the source out of the clone.
        OnValueChanged = new UiEvent<bool>();
    }
}
