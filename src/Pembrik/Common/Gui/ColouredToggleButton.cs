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
    private bool _isOn;
    private string _englishPrefix = "";
    private string _englishOn = "";
    private string _englishOff = "";
    private Action? _relabel;

    protected Button? ToggleButton => _button;

    /// <summary>Finds the button among the children and shows the state in force; called once the view is injected.</summary>
    protected void Bind(bool isOn)
    {
        _button = GetComponentInChildren<Button>(includeInactive: true);
        _caption = _button?.GetComponentInChildren<Label>(includeInactive: true);
        (_englishPrefix, _englishOn, _englishOff) = (_caption?.Text ?? "", onText, offText);
        Relabel();
        Show(isOn);
        Listen();
        if (_localization != null && _relabel == null)
        {
            _relabel = () =>
            {
                Relabel();
                Show(_isOn);
            };
            _localization.OnLanguageChange.Add(_relabel);
        }
    }

    private void Relabel()
    {
        _captionPrefix = _localization.Or(captionKey, _englishPrefix);
        onText = _localization.Or(OnKey, _englishOn);
        offText = _localization.Or(OffKey, _englishOff);
    }

    protected override void OnDestroy()
    {
        if (_relabel != null)
            _localization?.OnLanguageChange.Remove(_relabel);
    }

    protected void Show(bool isOn)
    {
        _isOn = isOn;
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
