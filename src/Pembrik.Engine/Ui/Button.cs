namespace Pembrik.Engine.Ui;

/// <summary>Calls its listeners when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == Platform.MouseButton.Left) Press();
    }

    /// <summary>Clicks the button as the pointer would, if it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    internal override void ResetClone(Scenes.SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        OnClick = new UiEvent();
    }
}
