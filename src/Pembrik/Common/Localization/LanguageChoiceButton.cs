/*
 * Lets the player pick one language and shows which one is in force. Init wires the click to
 * Choose, which only sets the service's CurrentLanguage. That setter stores and saves the choice,
 * then raises OnLanguageChange, and the event runs Refresh on each subscribed button, so the
 * previously lit one goes dark too.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Common.Localization;

/// <summary>
/// One language of the settings window: a click makes it the player's language, kept from then on; the button of
/// the language in force is lit.
/// </summary>
public sealed class LanguageChoiceButton : Behaviour
{
    public Language language;
    public Color chosenColor;
    public Color otherColor;
    public Color chosenTextColor;
    public Color otherTextColor;

    private LocalizationService _localization = null!;
    private Image? _background;
    private Label? _caption;
    private Action? _refresh;

    /// <summary>
    /// Compares with the resolved language: a stored language outside the supported list lights the
    /// default's button.
    /// </summary>
    public bool IsChosen => _localization.CurrentLanguage == language;

    [Inject]
    public void Init(LocalizationService localization)
    {
        _localization = localization;
        _background = GetComponent<Image>();
        _caption = SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        GetComponent<Button>()?.OnClick.AddListener(Choose);
        _refresh = Refresh;
        _localization.OnLanguageChange.Add(_refresh);
        Refresh();
    }

    public void Choose() => _localization.CurrentLanguage = language;

    private void Refresh()
    {
        var chosen = IsChosen;
        if (_background != null) _background.Color = chosen ? chosenColor : otherColor;
        if (_caption != null) _caption.Color = chosen ? chosenTextColor : otherTextColor;
    }

    protected override void OnDestroy()
    {
        // Null means Init never ran, so _localization is unset as well and must not be touched.
        if (_refresh != null) _localization.OnLanguageChange.Remove(_refresh);
    }
}
