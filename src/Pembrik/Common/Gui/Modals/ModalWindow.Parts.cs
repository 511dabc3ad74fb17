using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

// The parts of the template a dialog fills in. They are wired when the template is built and point
// into its own tree, so a copy of the template gets its own parts.
public sealed partial class ModalWindow
{
    /// <summary>The close button; its object also carries a button and a back-key handler.</summary>
    public CanvasGroup closeButton { get; set; } = null!;

    public Image icon { get; set; } = null!;

    public Label headerText { get; set; } = null!;

    /// <summary>The row holding the picture and the side text.</summary>
    public SceneObject imageLayout { get; set; } = null!;

    public Image image { get; set; } = null!;

    /// <summary>A rendered texture shown in place of the picture.</summary>
    public Image rawImage { get; set; } = null!;

    public Label textRight { get; set; } = null!;

    public Label textBottom { get; set; } = null!;

    public SceneObject buttonsPanel { get; set; } = null!;

    /// <summary>Template of one button, kept inactive; it needs a child named "Image" and a label.</summary>
    public SceneObject buttonTemplate { get; set; } = null!;

    /// <summary>The full-screen background; tapping it closes the dialog.</summary>
    public Button bgButton { get; set; } = null!;

    private void RequireParts()
    {
        object?[] parts = [closeButton, icon, headerText, imageLayout, image, rawImage, textRight, textBottom, buttonsPanel, buttonTemplate, bgButton];
        if (Array.IndexOf(parts, null) is var missing and >= 0)
        {
            string[] names = [nameof(closeButton), nameof(icon), nameof(headerText), nameof(imageLayout), nameof(image), nameof(rawImage), nameof(textRight), nameof(textBottom), nameof(buttonsPanel), nameof(buttonTemplate), nameof(bgButton)];
            throw new InvalidOperationException($"The modal window '{Name}' has no {names[missing]}.");
        }
    }
}
