using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// A control the pointer can press: it tints its target graphic while pressed or disabled, and takes
/// input only while it and every canvas group above it are interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; by default the first graphic on its object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public bool IsPressed { get; private set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.StateAt(SceneObject).Interactable;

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

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        IsPressed = false;
        RefreshTint();
    }

    protected override void LateUpdate() => RefreshTint();

    private void RefreshTint()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }
}
