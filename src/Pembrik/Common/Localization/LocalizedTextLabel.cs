using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Localization;

/// <summary>
/// A label whose text is a row of the table filled with numbers ({0}, {1}, ...) and whose glyph tags
/// ([glyph.star]) become inline sprites; the English text stands where the table has no row. It follows a
/// change of language.
/// </summary>
public sealed class LocalizedTextLabel : Behaviour
{
    public string code = "";
    public string english = "";
    public object?[] arguments = [];

    private LocalizationService? _localization;
    private Label? _label;
    private Action? _refresh;

    [Inject]
    public void Init(LocalizationService? localization = null)
    {
        _localization = localization;
        _label = GetComponent<Label>();
        _refresh = Refresh;
        _localization?.OnLanguageChange.Add(_refresh);
        Refresh();
    }

    public void Refresh()
    {
        if (_label != null)
            _label.Text = SpriteTokens.Expand(_localization.OrFormat(code, english, arguments));
    }

    protected override void OnDestroy()
    {
        if (_refresh != null)
            _localization?.OnLanguageChange.Remove(_refresh);
    }
}
