/*
 * Fits the button row to the dialog that Open is about to show. SetButtons brings the list up to
 * the needed length through CreateButton, then SetUp rewrites each button in use. The objects in
 * _buttons are shared by successive dialogs, so what one dialog set on a button stays there until
 * SetUp replaces it. SetButtons also settles whether the back key may go to the close button or to
 * a button of the row.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

// The row of dialog buttons: objects are made as needed, kept, and hidden when a dialog needs fewer.
public sealed partial class ModalWindow
{
    /// <summary>
    /// A null array counts as an empty one: the whole row is hidden.
    /// </summary>
    private void SetButtons(ButtonSetUp[]? buttons, bool closeEnable)
    {
        var panel = buttonsPanel;
        var count = buttons?.Length ?? 0;
        panel.SetActive(count > 0);
        if (count > 0)
        {
            // After a dialog with three buttons, one with two makes nothing new and only hides the
            // third.
            while (_buttons.Count < count)
            {
                _buttons.Add(CreateButton());
            }
            for (var i = 0; i < _buttons.Count; i++)
            {
                _buttons[i].sceneNode.SetActive(i < count);
            }
            for (var i = 0; i < count; i++)
            {
                SetUp(_buttons[i], buttons![i], i, count, closeEnable);
            }
        }
        else
        {
            // A dialog pushed over another is opened with no Close between them, so handlers
            // enabled for the one below may still be on.
            foreach (var button in _buttons)
            {
                button.backButton.Enabled = false;
            }
        }
        closeButton.SetActive(closeEnable);
        if (_closeHardwareButton != null)
        {
            _closeHardwareButton.Enabled = closeEnable;
        }
    }

    private void SetUp(ButtonInstance instance, ButtonSetUp setUp, int index, int count, bool closeEnable)
    {
        var button = instance.button;
        // The object is reused: without this a click would also run the previous dialog's action.
        button.OnClick.RemoveAllListeners();
        button.Interactable = setUp.Interactable;
        instance.background.Sprite = setUp.CustomSprite ?? DefaultSprite(index, count);
        if (setUp.OnClick != null)
        {
            button.OnClick.AddListener(setUp.OnClick);
        }
        if (setUp.CloseOnClick)
        {
            // Close raises Closed, on which the service may reopen the dialog below and set up
            // these same buttons again.
            button.OnClick.AddListener(Close);
        }
        // With a close button on screen the back key belongs to it, not to a button marked for it.
        instance.backButton.Enabled = !closeEnable && setUp.IsBackButton;
        var hasImage = setUp.Image != null;
        instance.image.Enabled = hasImage;
        instance.image.Sprite = setUp.Image;
        instance.text.Enabled = !hasImage;
        instance.text.Text = setUp.Text;
        instance.text.FontSize = setUp.TextSize;
    }

    /// <summary>The last of two or more buttons is the green one, the others blue.</summary>
    private string DefaultSprite(int index, int count)
    {
        // Reached only for a button without a CustomSprite, so a missing config goes unnoticed
        // until then.
        var config = _modalConfig ?? throw new InvalidOperationException("The modal window has not been injected.");
        return index == count - 1 && count >= 2 ? config.buttonGreen : config.buttonBlue;
    }

    private ButtonInstance CreateButton()
    {
        var panel = buttonsPanel.Transform;
        var copy = _diContainer != null ? _diContainer.InstantiateTemplate(buttonTemplate, panel) : SceneObject.Instantiate(buttonTemplate, panel);
        copy.SetActive(true);
        // The picture is looked up by its child's name because the Image on the copy itself is the
        // background.
        return new ButtonInstance(
            copy.GetComponent<Button>() ?? throw MissingPart("a button"),
            copy.GetComponent<HardwareButton>() ?? throw MissingPart("a back-key handler"),
            copy,
            copy.GetComponent<Image>() ?? throw MissingPart("a background image"),
            copy.Transform.FindRecursive("Image")?.SceneObject.GetComponent<Image>() ?? throw MissingPart("an \"Image\" child"),
            copy.GetComponentInChildren<Label>(includeInactive: true) ?? throw MissingPart("a label"));
    }

    private InvalidOperationException MissingPart(string part) =>
        new($"The button template of the modal window '{Name}' has no {part}.");

    /// <summary>One button object of the row and the parts a dialog sets.</summary>
    public sealed record ButtonInstance(Button button, HardwareButton backButton, SceneObject sceneNode, Image background, Image image, Label text);
}
