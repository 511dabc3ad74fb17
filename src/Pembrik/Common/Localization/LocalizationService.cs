using System.Globalization;
using Pembrik.Common.Events;
using Pembrik.Common.Storage;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Localization;

/// <summary>
/// Looks texts up by code in the current language. The language is taken from the machine on the
/// first run, stored under "pbk.language.current", and can be changed at run time, which tells every
/// bound label to refresh.
/// </summary>
public sealed partial class LocalizationService
{
    public const string saveKey = "pbk.language.current";

    private readonly IStorageService _storageService;
    private readonly LocalizationStorage _localizationStorage;
    private readonly ISystemLanguageSource _systemLanguage;
    private readonly Language _defaultLanguage;
    private readonly IReadOnlyList<Language> _supportedLanguages;
    private Dictionary<string, LocalizationElement>? _localizations;
    private List<string> _tags = [];

    public LocalizationService(
        IStorageService storageService,
        LocalizationStorage localizationStorage,
        Language defaultLanguage,
        IReadOnlyList<Language> supportedLanguages,
        ISystemLanguageSource systemLanguage)
    {
        _storageService = storageService;
        _localizationStorage = localizationStorage;
        this._defaultLanguage = defaultLanguage;
        this._supportedLanguages = supportedLanguages;
        _systemLanguage = systemLanguage;

        _storageService.SetDontSync(saveKey);
        if (!_storageService.HasKey(saveKey))
        {
            // Decided once: an unlisted machine language stores None and so reads as the default.
            ManualLanguage = MapSystemLanguage(_systemLanguage.Current);
        }
        else if (_storageService.GetInt(saveKey, (int)_defaultLanguage) is var stored && !Enum.IsDefined((Language)stored))
        {
            // Read and kept as the default from here on; said once, where it is found.
            _storageService.SetInt(saveKey, SaneStoredValues.Corrected(saveKey, stored, (int)_defaultLanguage));
        }
        RecalculateLocalizationDictionary();
    }

    /// <summary>Raised after the language changes; a failing listener does not stop the others.</summary>
    public BetterEvent OnLanguageChange { get; } = new(EventCapacity.Default);

    public Language CurrentLanguage
    {
        get
        {
            // A stored None means nobody chose: the game follows the machine's language on every run, so a first
            // run under a neutral locale (C, POSIX) does not pin the default for good.
            var stored = (Language)_storageService.GetInt(saveKey, (int)Language.None);
            if (stored != Language.None)
            {
                return SupportedLanguage(stored);
            }
            var mapped = MapSystemLanguage(_systemLanguage.Current);
            return mapped == Language.None ? _defaultLanguage : SupportedLanguage(mapped);
        }
        set
        {
            ManualLanguage = value;
            // The player's choice must survive a crash before the next regular save.
            _storageService.Save();
            OnLanguageChange.Invoke();
        }
    }

    /// <summary>Every code of the table, in table order, each once.</summary>
    public IReadOnlyList<string> Tags => _tags;

    private Language ManualLanguage
    {
        get => SupportedLanguage((Language)_storageService.GetInt(saveKey, (int)_defaultLanguage));
        set => _storageService.SetInt(saveKey, (int)value);
    }

    public static Language MapSystemLanguage(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => Language.ZHS,
        SystemLanguage.ChineseTraditional => Language.ZHT,
        SystemLanguage.English => Language.en_US,
        SystemLanguage.French => Language.FR,
        SystemLanguage.German => Language.DE,
        SystemLanguage.Italian => Language.IT,
        SystemLanguage.Japanese => Language.JA,
        SystemLanguage.Korean => Language.KO,
        SystemLanguage.Polish => Language.PL,
        SystemLanguage.Portuguese => Language.PTBR,
        SystemLanguage.Russian => Language.RU,
        SystemLanguage.Spanish => Language.ES,
        _ => Language.None,
    };

    /// <summary>Rebuilds the code map; the first row of a code wins.</summary>
    public void RecalculateLocalizationDictionary()
    {
        var map = new Dictionary<string, LocalizationElement>();
        var tags = new List<string>();
        foreach (var row in _localizationStorage.localizations)
        {
            if (string.IsNullOrEmpty(row.code) || map.ContainsKey(row.code))
            {
                continue;
            }
            map.Add(row.code, row);
            tags.Add(row.code);
        }
        _localizations = map;
        _tags = tags;
    }

    public string GetLocalizedText(string code) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, CurrentLanguage);

    public string GetLocalizedText(string code, Language language) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, language, "[no code]" + code);

    public string GetLocalizedText(string code, string defaultText) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, CurrentLanguage, defaultText);

    /// <summary>
    /// The row's text in the language, with "\n" turned into line breaks; empty when the row has no text in that
    /// language (a label then keeps what it showed).
    /// </summary>
    public string GetLocalizedText(string code, Language language, string defaultText)
    {
        if (_localizations == null)
        {
            RecalculateLocalizationDictionary();
        }
        if (!_localizations!.TryGetValue(code, out var row))
        {
            return defaultText;
        }
        return row.Localize(language).Replace("\\n", "\n");
    }

    /// <summary>
    /// The text used as a composite format. A translation with a stray brace shows unformatted
    /// rather than throwing from deep inside a view.
    /// </summary>
    public string GetLocalizedTextFormatted(string code, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(code))
        {
            return string.Empty;
        }
        return TextFormat.Fill(GetLocalizedText(code, CurrentLanguage), arguments);
    }

    private Language SupportedLanguage(Language language) =>
        _supportedLanguages.Contains(language) ? language : _defaultLanguage;
}

/// <summary>Lookups for views that show a text of their own, also where no table is bound (a view tested alone).</summary>
public static class LocalizedText
{
    /// <summary>The text of the key in the current language; <paramref name="fallback"/> without a service, a key or a row.</summary>
    public static string Or(this LocalizationService? localization, string key, string fallback) =>
        localization == null || key.Length == 0 ? fallback : localization.GetLocalizedText(key, fallback);

    /// <summary>
    /// Calls <paramref name="refresh"/> after each change of language for as long as <paramref name="owner"/> lives,
    /// so a text made in code follows a switch in the settings as a table label does.
    /// </summary>
    public static void Follow(this LocalizationService? localization, Behaviour owner, Action refresh)
    {
        if (localization == null)
            return;
        localization.OnLanguageChange.Add(refresh);
        owner.DestroyCancellationToken.Register(() => localization.OnLanguageChange.Remove(refresh));
    }

    /// <summary>
    /// The key's text in the player's language used as a format ({0}, {1}, ...) for the arguments; a translation
    /// that does not fit the arguments falls back to the English format.
    /// </summary>
    public static string OrFormat(this LocalizationService? localization, string key, string englishFormat, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, localization.Or(key, englishFormat), arguments);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, englishFormat, arguments);
        }
    }

    /// <summary>
    /// The code of a content asset's text: its kind, its name lowercased with spaces as underscores, and the part
    /// ("item.twin_gem.name").
    /// </summary>
    public static string ContentCode(string kind, string assetName, string part) =>
        $"{kind}.{assetName.Trim().ToLowerInvariant().Replace(' ', '_')}.{part}";
}
