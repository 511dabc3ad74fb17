using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui;

/// <summary>
/// A settings button that shows an on/off state by its colour (and by its caption, when it has one): it answers
/// clicks while enabled, and the subclass decides what a click switches.
/// </summary>
public abstract class ColouredToggleButton : Behaviour
{
    public Color onColor = Color.FromHex("#06D6A0");
    public Color offColor = Color.FromHex("#3A3F5C");

    /// <summary>What the caption says after the button's name, by state; no caption is changed when empty.</summary>
    public string onText = "On";
    public string offText = "Off";

    /// <summary>The key of the caption's name in the player's language; the label's own text without one.</summary>
    public string captionKey = "";

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    private const string OnKey = "settings.on";
    private const string OffKey = "settings.off";

    private Button? _button;
    private Label? _caption;
    private string _captionPrefix = "";
    private bool _listening;

    protected Button? ToggleButton => _button;

    /// <summary>Finds the button among the children and shows the state in force; called once the view is injected.</summary>
    protected void Bind(bool isOn)
    {
        _button = GetComponentInChildren<Button>(includeInactive: true);
        _caption = _button?.GetComponentInChildren<Label>(includeInactive: true);
        _captionPrefix = _localization.Or(captionKey, _caption?.Text ?? "");
        onText = _localization.Or(OnKey, onText);
        offText = _localization.Or(OffKey, offText);
        Show(isOn);
        Listen();
    }

    protected void Show(bool isOn)
    {
        if (_button?.TargetGraphic is { } graphic)
            graphic.Color = isOn ? onColor : offColor;
        if (_caption != null && (onText.Length > 0 || offText.Length > 0))
            _caption.Text = $"{_captionPrefix}: {(isOn ? onText : offText)}";
    }

    protected abstract void OnClicked();

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listening && _button != null)
            _button.OnClick.RemoveListener(OnClicked);
        _listening = false;
    }

    private void Listen()
    {
        if (_listening || _button == null)
            return;
        _button.OnClick.AddListener(OnClicked);
        _listening = true;
    }
}
