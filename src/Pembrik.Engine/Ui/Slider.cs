/*
 * Turns a press or drag into a number between two bounds and shows it by re-anchoring two optional
 * rects. Pointer handlers map the position across the control's screen rect from the last layout
 * to a 0 to 1 fraction, which passes through NormalizedValue into Value. Value limits it, moves
 * the visuals and raises the event, but only when the result differs from the held one.
 */
using System.Numerics;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along it left to right. Its
/// fill rect is stretched to the value and its handle placed at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this._value) return;
            this._value = clamped;
            UpdateVisuals();
            // Raised last, so listeners already see the new value and the moved rects.
            OnValueChanged.Invoke(clamped);
        }
    }

    public float NormalizedValue
    {
        // An empty or reversed range reads as 0, which also avoids dividing by zero.
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Moves the visuals even when the value is unchanged, and raises no event.
    /// </summary>
    public void SetValueWithoutNotify(float newValue)
    {
        _value = Clamp(newValue);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        _value = Clamp(_value);
        UpdateVisuals();
    }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        // The copy gets its own event, so its changes don't call the original's listeners.
        OnValueChanged = new UiEvent<float>();
    }

    private void SetFromPointer(Vector2 pointer)
    {
        // A zero width would make the division below meaningless.
        if (Transform is not RectTransform rect || rect.ScreenRect.Width <= 0) return;
        var area = rect.ScreenRect;
        // With the area at X 100 and 200 wide, a pointer at 150 gives 0.25; positions outside it
        // end at 0 or 1.
        NormalizedValue = (pointer.X - area.X) / area.Width;
    }

    private float Clamp(float v)
    {
        // Ordering the bounds keeps Math.Clamp from throwing when the minimum exceeds the maximum;
        // NaN becomes the lower bound.
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(float.IsNaN(v) ? low : v, low, high);
        return WholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0);
            HandleRect.AnchorMax = new Vector2(t, 1);
            HandleRect.AnchoredPosition = Vector2.Zero;
            // Equal X anchors make the X size the handle's full width, so it is kept; zero Y
            // matches the parent's height.
            HandleRect.SizeDelta = HandleRect.SizeDelta with { Y = 0 };
        }
    }
}
