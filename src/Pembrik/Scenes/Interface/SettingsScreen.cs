/*
 * Builds the settings window on a canvas of its own and returns it, so that other screens can make
 * buttons that open that same window. Build runs through the Rows table, where each entry creates
 * one switch or slider at the height RowTop gives its index, then adds the language buttons and
 * the close button. The panel's height is worked out from the same table and the number of shipped
 * languages, so rows and panel stay in step. OpenerButton is the other way in, and takes the
 * window that Build returned.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.Haptics;
using Pembrik.Features.Save;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The settings window, one for the whole game so the menu and the pause screen show the same values: one switch
/// for all sound, the music and effects volumes, and vibration. It sits over the pause screen.
/// </summary>
public static class SettingsScreen
{
    public const string WindowName = "Settings Window";
    public const string SoundToggle = "Sound Toggle";
    public const string MusicSlider = "Music Volume";
    public const string EffectsSlider = "Effects Volume";
    public const string HapticToggle = "Vibration Toggle";
    public static string LanguageButton(LocalizationService.Language language) => $"Language {language}";
    public const string CloseButton = "Close Settings";
    public const string MenuOpenButton = "Menu Settings";
    public const string PauseOpenButton = "Pause Settings";
    /// <summary>
    /// Lies between the shop's 30 and the save problem card's 49, so settings cover the shop and
    /// the save warning still covers settings.
    /// </summary>
    public const int SortOrder = 45;

    private static class Layout
    {
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 TopLeft = Vector2.Zero;
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;
        public const float TitleFont = 56;
        public const float RowFont = 30;
        public const float ButtonFont = 32;
        public static readonly Vector2 ToggleSize = new(Width - 72, 76);
        public const float FirstRow = 120;
        public const float RowStep = 104;
        public const float CaptionWidth = 150;
        public const float SliderHeight = 28;
        public const float HandleWidth = 28;
        public static readonly Vector2 CloseSize = new(240, 84);
        public const float CloseBottom = 32;
        public const float CloseGap = 28;
        /// <summary>
        /// Two buttons and the gap of 12 fill the width of a switch row. It has to stay below
        /// ToggleSize, because static fields are initialised in the order they are written and it
        /// would otherwise read a zero size.
        /// </summary>
        public static readonly Vector2 LanguageSize = new((ToggleSize.X - 12) / 2, 64);
        public const float LanguageStep = 76;
        public const float LanguageFont = 28;
    }

    /// <summary>
    /// The rows from the top, each placed by its index; the language block follows the last and the panel grows to
    /// hold them. A new switch is one more entry here.
    /// </summary>
    private static readonly Action<Transform, int>[] Rows =
    [
        (panel, row) => SwitchRow<SFXOptionsToggle>(panel, SoundToggle, "Sound", "settings.sound", row),
        (panel, row) => SliderRow(panel, MusicSlider, "Music", "settings.music", row).mixerType = VolumeSlider.MixerType.Music,
        (panel, row) => SliderRow(panel, EffectsSlider, "Effects", "settings.effects", row).mixerType = VolumeSlider.MixerType.Sound,
        (panel, row) => SwitchRow<ToggleHapticButton>(panel, HapticToggle, "Vibration", "settings.vibration", row),
    ];

    /// <summary>
    /// Rounds up, so an odd language still gets a line: three languages take (3 + 1) / 2 = 2 lines.
    /// </summary>
    private static int LanguageLines => (LocalizationInstaller.ShippedLanguages.Count + 1) / 2;

    /// <summary>
    /// Adds up what Build places from top to bottom. With four rows the languages start at 536; two
    /// lines of them end at 536 + 76 + 64 = 676, and the gap, the close button and its margin bring
    /// the panel to 676 + 28 + 84 + 32 = 820.
    /// </summary>
    private static float PanelHeight =>
        RowTop(Rows.Length) + (LanguageLines - 1) * Layout.LanguageStep + Layout.LanguageSize.Y
        + Layout.CloseGap + Layout.CloseSize.Y + Layout.CloseBottom;

    /// <summary>Builds the window on its own canvas and returns it, closed.</summary>
    public static Window Build(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Settings Canvas", SortOrder);
        var window = UiKit.Window(WindowName, canvas.Transform);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Overlay);
        var panel = UiKit.Block("Panel", window.Transform, UiPalette.Panel, UiKit.ButtonCorner);
        panel.Place(Layout.Centre, Vector2.Zero, new Vector2(Layout.Width, PanelHeight));
        UiKit.Text("Title", panel.Transform, "Settings", Layout.TitleFont, UiPalette.Text).Localized("settings.title").Place(Layout.Top, new Vector2(0, 24), new Vector2(Layout.Width, 70));

        for (var row = 0; row < Rows.Length; row++)
            Rows[row](panel.Transform, row);
        // The index after the last row is the first free place, and PanelHeight counts from the
        // same point.
        LanguageRows(panel.Transform, RowTop(Rows.Length));

        var close = UiKit.Button(CloseButton, panel.Transform, "Close", UiPalette.Points, Layout.ButtonFont).Localized("settings.close").TakesBackKey();
        close.Place(Layout.Bottom, new Vector2(0, -Layout.CloseBottom), Layout.CloseSize);
        // The component that opens the window from OpenerButton closes it here, because its close
        // flag is set.
        var closing = close.SceneObject.AddComponent<OpenWindowButton>();
        closing.window = window;
        closing.close = true;
        return window;
    }

    /// <summary>A button that opens the settings window, to be placed by the screen that shows it.</summary>
    public static Button OpenerButton(string name, Transform parent, Window settings, float fontSize)
    {
        var button = UiKit.Button(name, parent, "Settings", UiPalette.Action, fontSize).Localized("settings.open");
        button.SceneObject.AddComponent<OpenWindowButton>().window = settings;
        return button;
    }

    /// <summary>The languages two to a line from the given top, each named in its own words.</summary>
    private static void LanguageRows(Transform panel, float top)
    {
        var languages = LocalizationInstaller.ShippedLanguages;
        // Offsets count from the panel's middle to each button's middle, so the first column sits
        // half a button and half the gap to the left, and the second equally far to the right.
        var left = -(Layout.LanguageSize.X + 12) / 2;
        for (var i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            var name = LocalizationService.GetLanguageText(language);
            var button = UiKit.Button(LanguageButton(language), panel, name, UiPalette.Border, Layout.LanguageFont)
                .Localized("language." + language);
            // The remainder picks the column and the whole division the line: the fourth language,
            // i = 3, goes to the right column one step of 76 down. An odd last language stays in
            // the left column.
            button.Place(Layout.Top, new Vector2(left + (i % 2) * (Layout.LanguageSize.X + 12), top + i / 2 * Layout.LanguageStep), Layout.LanguageSize);
            var choice = button.SceneObject.AddComponent<LanguageChoiceButton>();
            choice.language = language;
            choice.chosenColor = UiPalette.Points;
            choice.chosenTextColor = UiPalette.Background;
            choice.otherColor = UiPalette.Border;
            choice.otherTextColor = UiPalette.Text;
        }
    }

    /// <summary>
    /// Row 0 starts at 120 and row 3 at 432. The switches, the sliders, the language block and the
    /// panel's height all depend on it.
    /// </summary>
    private static float RowTop(int row) => Layout.FirstRow + row * Layout.RowStep;

    /// <summary>A row whose button is a switch; the switch shows its state and its caption in the player's language.</summary>
    private static T SwitchRow<T>(Transform panel, string name, string caption, string captionKey, int row)
        where T : ColouredToggleButton, new()
    {
        // The given name goes to this holder, while the pressable object inside is called
        // "Button"; a search by SoundToggle or HapticToggle therefore finds the row and not the
        // button itself.
        var holder = UiObjects.Create(name, panel).Place(Layout.Top, new Vector2(0, RowTop(row)), Layout.ToggleSize);
        var button = UiKit.Button("Button", holder, caption, UiPalette.Success, Layout.ButtonFont);
        button.Stretch();
        var toggle = button.SceneObject.AddComponent<T>();
        toggle.offColor = UiPalette.Muted;
        toggle.captionKey = captionKey;
        return toggle;
    }

    /// <summary>
    /// Returns the volume component without its mixer type. The entry in Rows sets that, and a new
    /// slider row has to do so too.
    /// </summary>
    private static VolumeSlider SliderRow(Transform panel, string name, string caption, string captionKey, int row)
    {
        var rowSize = Layout.ToggleSize;
        var holder = UiObjects.Create(name, panel).Place(Layout.Top, new Vector2(0, RowTop(row)), rowSize);
        UiKit.Text("Caption", holder, caption, Layout.RowFont, UiPalette.Text, HorizontalAlign.Left).Localized(captionKey)
            .Place(Layout.TopLeft, Vector2.Zero, new Vector2(Layout.CaptionWidth, rowSize.Y));
        // One handle width is left free beyond the track. The handle is centred on its position,
        // so at full volume half of it, 14, reaches past the track's end and still stays inside
        // the row.
        var trackWidth = rowSize.X - Layout.CaptionWidth - Layout.HandleWidth;
        var track = UiKit.Block("Track", holder, UiPalette.Border, Layout.SliderHeight / 2);
        track.Place(Layout.TopLeft, new Vector2(Layout.CaptionWidth, (rowSize.Y - Layout.SliderHeight) / 2), new Vector2(trackWidth, Layout.SliderHeight));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Points, Layout.SliderHeight / 2);
        var handle = UiKit.Block("Handle", track.Transform, UiPalette.Text, Layout.HandleWidth / 2);
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(Layout.HandleWidth, 0);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Sits on the named holder, while the Slider it belongs with is on the track one level
        // below.
        return holder.SceneObject.AddComponent<VolumeSlider>();
    }
}
