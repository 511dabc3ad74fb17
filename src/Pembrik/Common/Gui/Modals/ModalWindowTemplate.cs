/*
 * Builds the object tree of the dialog in code and wires its parts into the ModalWindow on the
 * root. Build makes the background, then the panel with its header, picture row, main text and
 * button row from top to bottom, and the close button last; Row, Text, ButtonTemplate and
 * CloseButton make the repeated or larger pieces. The sizes set here are partly starting values:
 * the window reads the two text widths in Awake, and resizes the picture row when a dialog uses
 * it. Child order and the name "Image" in the button are relied on by ModalWindow, so they can't
 * be changed here alone.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Image = Pembrik.Engine.Ui.Image;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// Builds the modal window template: a dimmed full-screen background and a centred panel that grows
/// with its content. Every layout number of the dialog is here.
/// </summary>
public static class ModalWindowTemplate
{
    /// <summary>
    /// Sprite names for the row buttons; Config hands them to the window, which picks between them
    /// by a button's place in the row.
    /// </summary>
    public const string ButtonBlue = "button";
    public const string ButtonGreen = "button.green";

    /// <summary>
    /// Rows and the main text are PanelWidth less the padding on both sides: 460 - 2 * 24 = 412.
    /// </summary>
    private const float PanelWidth = 460f;
    private const float Padding = 24f;
    private const float Spacing = 16f;
    private const float HeaderHeight = 48f;
    private const float IconSize = 40f;
    private const float HeaderFontSize = 30f;
    private const float BodyFontSize = 22f;
    private const float ButtonHeight = 72f;
    private const float ButtonWidth = 180f;
    private const float CloseSize = 56f;

    /// <summary>The configuration the game uses: this template and the palette's button sprites.</summary>
    public static ModalConfig Config(Palette palette) => new(Build(palette), ButtonGreen, ButtonBlue);

    /// <summary>A template outside every scene; copies of it are made by the modal service.</summary>
    public static SceneObject Build(Palette palette)
    {
        // A palette lacking a name does not stop the build: each colour has its own fallback.
        var text = palette.TryGet("text", out var t) ? t : Color.White;
        var muted = palette.TryGet("text.muted", out var m) ? m : Color.White;
        // Used twice: at 0.75 alpha as the dimming of the screen, and opaque as the caption colour
        // of the buttons.
        var dark = palette.TryGet("background", out var b) ? b : Color.FromHex("#1B1D2B");
        var dim = dark.WithAlpha(0.75f);

        var root = SceneObject.WithTransform<RectTransform>("Modal Window");
        var rootRect = ((RectTransform)root.Transform).Stretch();
        root.AddComponent<CanvasGroup>();
        // The window's Awake throws if a part is still null, so every part property has to be
        // assigned before it runs.
        var window = root.AddComponent<ModalWindow>();

        // Must stay the first child: Awake takes the child at index 1 as the panel to lay out
        // after each Open.
        var background = UiObjects.Create<Image>("Background", rootRect);
        background.RectTransform.Stretch();
        background.Color = dim;
        window.bgButton = background.SceneObject.AddComponent<Button>();

        // The second child: the panel that fits its content.
        var panel = UiObjects.Create<Image>("Panel", rootRect);
        panel.Sprite = "panel";
        // The height of 200 is only a start, as the column below fits the panel to its content.
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth, 200f));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The type name is qualified because the constant Padding hides it inside this class.
        column.Padding = Engine.Ui.Padding.All(Padding);
        column.Spacing = Spacing;
        column.FitContent = true;
        column.AlignCross = 0.5f;

        // The header's words are centred over the panel: the icon sits at the left edge outside the row's layout,
        // and the text keeps clear of it and of the close button by the same width on both sides.
        var header = Row("Header", panel.Transform, HeaderHeight, stretch: true);
        window.icon = UiObjects.Create<Image>("Icon", header);
        window.icon.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize));
        window.icon.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The wider of icon plus gap and close button: max(40 + 16, 56) = 56. The text box is then
        // 460 - 48 - 2 * 56 = 300 wide, the width Awake records and Open restores for each dialog.
        var headerClearance = Math.Max(IconSize + Spacing, CloseSize);
        window.headerText = Text("HeaderText", header, HeaderFontSize, text, new Vector2(PanelWidth - 2 * Padding - 2 * headerClearance, HeaderHeight));
        window.headerText.Horizontal = HorizontalAlign.Center;

        // The height of 100 gives way to the dialog's ImageLayoutHeight when the row is shown.
        var pictureRow = Row("ImageLayout", panel.Transform, 100f, stretch: false);
        window.imageLayout = pictureRow.SceneObject;
        // This and RawImage share the row; ShowPictureRow activates at most one of them.
        window.image = UiObjects.Create<Image>("Image", pictureRow);
        window.image.PreserveAspect = true;
        window.rawImage = UiObjects.Create<Image>("RawImage", pictureRow);
        window.rawImage.PreserveAspect = true;
        // Takes 230 of the row's 412, which leaves 412 - 230 - 16 = 166 for a picture beside it.
        window.textRight = Text("TextRight", pictureRow, BodyFontSize, muted, new Vector2(PanelWidth / 2f, 100f));

        // Awake records this width of 412 too, and Open sets it again before filling in the text.
        window.textBottom = Text("TextBottom", panel.Transform, BodyFontSize, text, new Vector2(PanelWidth - 2 * Padding, BodyFontSize * 2));
        window.textBottom.Horizontal = HorizontalAlign.Center;

        // Two buttons and the gap take 2 * 180 + 16 = 376 of the 412.
        var buttons = Row("Buttons", panel.Transform, ButtonHeight, stretch: true);
        buttons.SizeDelta = new Vector2(PanelWidth - 2 * Padding, ButtonHeight);
        window.buttonsPanel = buttons.SceneObject;
        // The button sprites are light (blue, green): a dark caption reads on both.
        window.buttonTemplate = ButtonTemplate(buttons, dark);

        window.closeButton = CloseButton(panel.RectTransform, text);
        // Comes after the wiring because it copies references from the window's properties, which
        // are null until set above.
        var layout = root.AddComponent<ModalLayout>();
        layout._header = window.headerText;
        layout._content = window.textBottom;
        layout._iconImage = window.icon;
        layout._buttonTemplate = window.buttonTemplate;
        layout._closeButton = window.closeButton.SceneObject;
        layout._modalPanelObject = pictureRow.SceneObject.GetComponent<HorizontalLayoutGroup>();
        layout._buttonsPanelTransform = buttons;
        return root;
    }

    /// <summary>
    /// Despite its name, stretch only picks the alignment along the row: true centres the children,
    /// false packs them at the start. Children keep their own height either way.
    /// </summary>
    private static RectTransform Row(string name, Transform parent, float height, bool stretch)
    {
        var row = UiObjects.Create(name, parent);
        row.SizeDelta = new Vector2(PanelWidth - 2 * Padding, height);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.StretchCross = false;
        layout.AlignCross = 0.5f;
        layout.AlignAlong = stretch ? 0.5f : 0f;
        return row;
    }

    private static Label Text(string name, Transform parent, float size, Color color, Vector2 box)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.RectTransform.SizeDelta = box;
        label.FontSize = size;
        label.Color = color;
        label.Vertical = VerticalAlign.Middle;
        return label;
    }

    /// <summary>
    /// Carries what CreateButton demands of a copy: a button, a back-key handler, a background
    /// image, a child named "Image" and a label. Without one of them, the first dialog with buttons
    /// throws.
    /// </summary>
    private static SceneObject ButtonTemplate(Transform panel, Color text)
    {
        var background = UiObjects.Create<Image>("Button", panel);
        background.RectTransform.SizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        background.Sprite = ButtonBlue;
        var sceneObject = background.SceneObject;
        sceneObject.AddComponent<Button>();
        // Off until SetUp enables it for a dialog's back button.
        sceneObject.AddComponent<ModalHardwareButton>().Enabled = false;
        var picture = UiObjects.Create<Image>("Image", sceneObject.Transform);
        picture.RectTransform.Stretch(12, 12, 12, 12);
        picture.PreserveAspect = true;
        // Keeps the picture from taking presses meant for the button under it.
        picture.RaycastTarget = false;
        var caption = UiObjects.Create<Label>("Text", sceneObject.Transform);
        caption.RectTransform.Stretch(8, 0, 8, 0);
        caption.Color = text;
        caption.Horizontal = HorizontalAlign.Center;
        caption.Vertical = VerticalAlign.Middle;
        // The template sits in the same row as its copies, so it stays inactive to take no place
        // there; CreateButton switches each copy on.
        sceneObject.SetActive(false);
        return sceneObject;
    }

    /// <summary>
    /// Returns the canvas group, as that is what the window switches to show or hide the button.
    /// </summary>
    private static CanvasGroup CloseButton(RectTransform panel, Color text)
    {
        var close = UiObjects.Create<Image>("CloseButton", panel);
        close.Sprite = "modal.close";
        // The offset of (-12, 12), half the padding, moves the button inwards from the panel's
        // corner on both axes.
        close.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-Padding / 2f, Padding / 2f), new Vector2(CloseSize, CloseSize));
        // Keeps the button out of the panel's column, which would otherwise place it as one more
        // row.
        close.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var group = close.SceneObject.AddComponent<CanvasGroup>();
        close.SceneObject.AddComponent<Button>();
        // Awake looks this handler up on the close button, and SetButtons enables it only for a
        // dialog with CloseEnable.
        close.SceneObject.AddComponent<ModalHardwareButton>().Enabled = false;
        var cross = UiObjects.Create<Label>("Cross", close.Transform);
        cross.RectTransform.Stretch();
        cross.Text = "X";
        cross.FontSize = 26f;
        cross.Color = text;
        cross.Horizontal = HorizontalAlign.Center;
        cross.Vertical = VerticalAlign.Middle;
        return group;
    }
}
