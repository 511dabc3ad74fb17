using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Common.Util;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.Save;

namespace Pembrik.Scenes;

/// <summary>The few UI pieces every screen is built from, so they look alike.</summary>
public static class UiKit
{
    /// <summary>Side margin kept clear on every screen.</summary>
    public const float SafeMargin = 24f;

    public const float ButtonCorner = 24f;

    /// <summary>
    /// A button that cannot act is drawn in a solid darker shade of its colour, never see-through: its light caption
    /// reads on it as well as on the screen behind, and the dark fill itself says that the button cannot act.
    /// </summary>
    public static readonly Color InactiveTint = new(110, 110, 110);

    public static Image Block(string name, Transform parent, Color color, float cornerRadius = 0f)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A full-screen block, e.g. a window's backdrop.</summary>
    public static Image Backdrop(string name, Transform parent, Color color)
    {
        var image = Block(name, parent, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// A row whose children (texts at their own width, blocks at their size) stand side by side, the whole centred
    /// in the row: words and the number or sign after them keep together whatever their lengths. Place it yourself.
    /// </summary>
    public static RectTransform CentredRow(string name, Transform parent, float spacing = 0f)
    {
        var row = UiObjects.Create(name, parent);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.AlignAlong, layout.AlignCross, layout.StretchCross, layout.Spacing) = (0.5f, 0.5f, false, spacing);
        return row;
    }

    /// <summary>A one-line text sized by its own words, for a <see cref="CentredRow"/>.</summary>
    public static Label RowText(string name, Transform row, string text, float size, Color color)
    {
        var label = Text(name, row, text, size, color);
        label.Wrap = false;
        return label;
    }

    public static Label Text(string name, Transform parent, string text, float size, Color color,
        HorizontalAlign horizontal = HorizontalAlign.Center)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Horizontal = horizontal;
        label.Vertical = VerticalAlign.Middle;
        return label;
    }

    /// <summary>A coloured rounded button with a centred caption that gives a little when pressed; place it through its rect transform.</summary>
    public static Button Button(string name, Transform parent, string caption, Color color, float fontSize = 40f)
    {
        var background = Block(name, parent, color, ButtonCorner);
        var button = background.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.DisabledTint = InactiveTint;
        background.SceneObject.AddComponent<ButtonTween>();
        var label = Text("Caption", background.Transform, caption, fontSize, UiPalette.Background);
        label.RectTransform.Stretch();
        // Every button clicks audibly.
        background.SceneObject.AddComponent<ButtonSoundBehaviour>();
        label.LightWhileInactive(button);
        return button;
    }

    /// <summary>A dark text on the button (its caption, a price) turns light while the button cannot act and is dimmed.</summary>
    public static Label LightWhileInactive(this Label label, Button button)
    {
        var inactive = label.SceneObject.AddComponent<InactiveCaptionColor>();
        (inactive.button, inactive.caption, inactive.activeColor, inactive.inactiveColor) = (button, label, UiPalette.Background, UiPalette.Text);
        return label;
    }

    /// <summary>
    /// Shows the text of the key in the player's language from the label's first frame on, and again whenever the
    /// language changes; the text given when building stays until then (and wherever no table is bound).
    /// </summary>
    public static Label Localized(this Label label, string key)
    {
        var localize = label.SceneObject.AddComponent<LocalizeLabel>();
        localize.uppercaseMode = false;
        localize.SetLocalizedText(key);
        return label;
    }

    /// <summary>
    /// Shows the row of the code filled with the numbers given and its glyph tags drawn, in the player's language;
    /// the label's own text is the English one, shown where the table has no row.
    /// </summary>
    public static Label LocalizedText(this Label label, string code, params object?[] arguments)
    {
        var text = label.SceneObject.AddComponent<LocalizedTextLabel>();
        text.code = code;
        text.english = label.Text;
        text.arguments = arguments;
        return label;
    }

    /// <summary>The button with its caption shown from the key, as <see cref="Localized(Label, string)"/>.</summary>
    public static Button Localized(this Button button, string key)
    {
        button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!.Localized(key);
        return button;
    }

    /// <summary>
    /// The back key (Escape) presses this button whenever it is the topmost one shown that takes the key: a panel's
    /// close button, the pause button of a run, the pause screen's resume.
    /// </summary>
    public static Button TakesBackKey(this Button button)
    {
        button.SceneObject.AddComponent<HardwareButton>();
        return button;
    }

    /// <summary>
    /// While the panel on this object is shown, the back key reaches only what is drawn over it, never the
    /// buttons it covers (so a press on a panel with no back button of its own does nothing).
    /// </summary>
    public static T HidesFromBackKey<T>(this T component) where T : Component
    {
        component.SceneObject.AddComponent<BackKeyCover>();
        return component;
    }

    /// <summary>A full-screen window, closed until its state opens it.</summary>
    public static Window Window(string name, Transform parent)
    {
        var rect = UiObjects.Create(name, parent).Stretch();
        rect.SceneObject.AddComponent<CanvasGroup>().SetActive(false);
        return rect.SceneObject.AddComponent<Window>();
    }

    public static RectTransform Place(this Component component, Vector2 anchor, Vector2 position, Vector2 size) =>
        ((RectTransform)component.Transform).Place(anchor, position, size);

    public static RectTransform Stretch(this Component component, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        ((RectTransform)component.Transform).Stretch(left, top, right, bottom);
}
