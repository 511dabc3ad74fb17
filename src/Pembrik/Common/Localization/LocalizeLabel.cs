using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Localization;

/// <summary>
/// Shows a code expression (codes and quoted literals joined by '+') in the current language on the
/// label of its object, and again whenever the language changes. Without an expression the label's
/// own text is taken as one, so a label authored with a code localizes itself.
/// </summary>
public sealed class LocalizeLabel : Behaviour, IGameRestartListener
{
    private LocalizationService? _localization;
    private Label? _text;
    private bool _subscribed;

    public bool uppercaseMode { get; set; } = true;

    public string LocalizeCode { get; private set; } = "";

    [Inject]
    public void Init(LocalizationService localization) => _localization = localization;

    /// <summary>Sets the expression and shows it at once.</summary>
    public void SetLocalizedText(string code)
    {
        LocalizeCode = code;
        ChangeText();
    }

    public void ChangeText()
    {
        if (IsDestroyed || _localization == null)
        {
            return;
        }
        _text ??= GetComponent<Label>();
        if (_text == null)
        {
            return;
        }
        if (LocalizeCode.Length == 0)
        {
            LocalizeCode = _text.Text;
        }
        var text = LocalizationExpression.Evaluate(LocalizeCode, code => _localization.GetLocalizedText(code));
        // An empty result (a row without this language) keeps what the label showed.
        if (text.Length > 0)
        {
            _text.Text = uppercaseMode ? text.ToUpperInvariant() : text;
        }
    }

    /// <summary>Stops following language changes, as when the label goes away.</summary>
    public void OnGameRestart() => Unsubscribe();

    protected override void Start()
    {
        ChangeText();
        if (_localization != null && !_subscribed)
        {
            _localization.OnLanguageChange.Add(ChangeText);
            _subscribed = true;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed)
        {
            _localization!.OnLanguageChange.Remove(ChangeText);
            _subscribed = false;
        }
    }
}
